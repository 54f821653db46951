using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace SchoolEscape.Game.content.models;

public static partial class CharacterModels
{
    private const int HipsBone = 0, SpineBone = 1, HeadBone = 2, ArmLBone = 3, ArmRBone = 4, LegLBone = 5, LegRBone = 6;
    private const string AttackPointName = "AttackPoint";

    /// <summary>Bone names in mesh bone-index order, and each bone's parent index.</summary>
    public static readonly string[] BoneNames = { HumanoidBones.Hips, HumanoidBones.Spine, HumanoidBones.Head, HumanoidBones.ArmL, HumanoidBones.ArmR, HumanoidBones.LegL, HumanoidBones.LegR };
    private static readonly int[] _boneParents = { -1, HipsBone, SpineBone, SpineBone, SpineBone, HipsBone, HipsBone };

    // The clips lift an arm outward with +Z on the left and -Z on the right: half a turn about X at rest mirrors
    // the arms' Z so that holds, and leaves X (forward swing) as it was.
    private static readonly Quaternion _armRest = Quaternion.Euler(180f, 0f, 0f);

    /// <summary>Where a character's joints are, in model space: the pelvis, the hip joints, the shoulders and the neck.</summary>
    private readonly record struct Skeleton(float Hip, float LegX, float LegTop, float ArmX, float Shoulder, float Neck)
    {
        /// <summary>The shoulder joint sits in the upper cap of the arm, slightly in from the arm's line.</summary>
        public Vector3 ShoulderJoint(float side) => new(side * (ArmX - 0.03f), Shoulder - 0.05f, 0f);

        public Vector3 Hand(float side) => new(side * (ArmX + MathF.Sin(8f * Mathf.Deg2Rad) * ArmLength * 0.5f), Shoulder - ArmLength - 0.02f, 0f);

        public Vector3 Joint(int bone) => bone switch
        {
            HipsBone => new Vector3(0f, Hip, 0f),
            SpineBone => new Vector3(0f, Hip + 0.08f, 0f),
            HeadBone => new Vector3(0f, Neck, 0f),
            ArmLBone => ShoulderJoint(-1f),
            ArmRBone => ShoulderJoint(1f),
            LegLBone => new Vector3(-LegX, LegTop, 0f),
            _ => new Vector3(LegX, LegTop, 0f),
        };

        public static Quaternion Rest(int bone) => bone == ArmLBone || bone == ArmRBone ? _armRest : Quaternion.identity;
    }

    private const float ArmLength = 0.56f;

    private static readonly Skeleton[] Skeletons =
    {
        new(0.7f, 0.085f, 0.66f, 0.225f, 1.2f, 1.25f),
        new(0.7f, 0.085f, 0.66f, 0.225f, 1.2f, 1.25f),
        new(0.7f, 0.085f, 0.66f, 0.225f, 1.2f, 1.25f),
        new(0.82f, 0.095f, 0.79f, 0.255f, 1.25f, 1.29f),
        new(0.8f, 0.11f, 0.76f, 0.3f, 1.25f, 1.25f),
        new(0.84f, 0.1f, 0.8f, 0.27f, 1.27f, 1.3f),
        new(0.82f, 0.095f, 0.79f, 0.25f, 1.26f, 1.29f),
    };

    /// <summary>The bones as objects under the model root, in mesh bone-index order.</summary>
    private static Transform[] BuildBones(Transform root, Skeleton s)
    {
        var bones = new Transform[BoneNames.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject(BoneNames[i]).transform;
            int parent = _boneParents[i];
            bone.SetParent(parent < 0 ? root : bones[parent], false);
            var parentJoint = parent < 0 ? Vector3.zero : s.Joint(parent);
            var parentRest = parent < 0 ? Quaternion.identity : Skeleton.Rest(parent);
            bone.localPosition = Quaternion.Inverse(parentRest) * (s.Joint(i) - parentJoint);
            bone.localRotation = Quaternion.Inverse(parentRest) * Skeleton.Rest(i);
            bones[i] = bone;
        }
        return bones;
    }

    /// <summary>From model space into each bone's space at rest.</summary>
    private static Matrix4x4[] BindPoses(Skeleton s)
    {
        var poses = new Matrix4x4[BoneNames.Length];
        for (int i = 0; i < poses.Length; i++)
        {
            var r = Skeleton.Rest(i);
            var p = s.Joint(i);
            var boneToModel = Matrix4x4.CreateFromQuaternion(new System.Numerics.Quaternion(r.x, r.y, r.z, r.w)) * Matrix4x4.CreateTranslation(p.x, p.y, p.z);
            Matrix4x4.Invert(boneToModel, out poses[i]);
        }
        return poses;
    }

    /// <summary>Named points along the weapon's striking part, under the right arm, for the swing's sweep.</summary>
    private static void AddAttackPoints(Transform armR, Skeleton s, int index)
    {
        var points = WeaponStrikePoints(index);
        var frame = new ModelBuilder();
        WeaponFrame(frame, s);
        var joint = s.Joint(ArmRBone);
        var inverseRest = Quaternion.Inverse(Skeleton.Rest(ArmRBone));
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject(AttackPointName + i).transform;
            point.SetParent(armR, false);
            point.localPosition = inverseRest * (frame.FramePoint(points[i]) - joint);
        }
    }

    /// <summary>The attack points of a hunter model, from the hand outwards; empty for a survivor.</summary>
    public static Transform[] AttackPoints(GameObject model)
    {
        var arm = model.transform.FindDeep(HumanoidBones.ArmR);
        var found = new List<Transform>();
        if (arm == null) return found.ToArray();
        for (int i = 0; ; i++)
        {
            var point = arm.Find(AttackPointName + i);
            if (point == null) break;
            found.Add(point);
        }
        return found.ToArray();
    }
}
