using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    [NonSerialized] private Dictionary<string, int> _boneIndex;
    [NonSerialized] private Transform[] _bones = Array.Empty<Transform>();
    [NonSerialized] private Vector3[] _restPosition = Array.Empty<Vector3>();
    [NonSerialized] private Quaternion[] _restRotation = Array.Empty<Quaternion>();
    [NonSerialized] private Vector3[] _rotationOffset = Array.Empty<Vector3>();
    [NonSerialized] private Vector3[] _positionOffset = Array.Empty<Vector3>();
    [NonSerialized] private AnimatorController _bonesFor;

    /// <summary>Finds again the bones the controller's clips name, under the rig root, and records their rest pose.</summary>
    public void Rebind()
    {
        var c = runtimeAnimatorController;
        _bonesFor = c;
        var names = new List<string>();
        if (c != null)
            foreach (var s in c.states) CollectBoneNames(s.motion, names);
        var root = _avatar?.root ?? transform;
        _boneIndex = new Dictionary<string, int>(names.Count);
        _bones = new Transform[names.Count];
        _restPosition = new Vector3[names.Count];
        _restRotation = new Quaternion[names.Count];
        _rotationOffset = new Vector3[names.Count];
        _positionOffset = new Vector3[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            _boneIndex[names[i]] = i;
            var bone = root == null ? null : FindDeep(root, names[i]);
            _bones[i] = bone;
            if (bone == null) continue;
            _restPosition[i] = bone.localPosition;
            _restRotation[i] = bone.localRotation;
        }
    }

    private static void CollectBoneNames(Motion m, List<string> into)
    {
        if (m is AnimationClip clip)
        {
            foreach (var curve in clip.curves)
                if (!into.Contains(curve.bone)) into.Add(curve.bone);
        }
        else if (m is BlendTree1D tree)
        {
            foreach (var child in tree.children) CollectBoneNames(child.clip, into);
        }
    }

    private static Transform FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name) return c;
            var deeper = FindDeep(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    private void ApplyPose()
    {
        if (!ReferenceEquals(_bonesFor, runtimeAnimatorController)) Rebind();
        if (_bones.Length == 0) return;
        Array.Clear(_rotationOffset);
        Array.Clear(_positionOffset);
        float w = _next == null ? 0f : NormalizedWeightOfNext;
        Sample(_current.motion, _currentTime, 1f - w);
        if (_next != null) Sample(_next.motion, _nextTime, w);
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone == null) continue;
            var r = _rotationOffset[i];
            bone.localRotation = _restRotation[i] * Quaternion.Euler(r.x, r.y, r.z);
            bone.localPosition = _restPosition[i] + _positionOffset[i];
        }
    }

    private void Sample(Motion motion, float time, float weight)
    {
        if (weight <= 0f) return;
        switch (motion)
        {
            case AnimationClip clip:
                SampleClip(clip, time, weight);
                break;
            case BlendTree1D tree when tree.children.Count > 0:
                tree.Weights(GetFloat(tree.parameterHash), out int a, out int b, out float wb);
                // Children share one phase so feet stay in step while blending walk and run.
                float phase = time / MathF.Max(1e-4f, tree.length);
                SampleClip(tree.children[a].clip, phase * tree.children[a].clip.length, weight * (1f - wb));
                if (b != a) SampleClip(tree.children[b].clip, phase * tree.children[b].clip.length, weight * wb);
                break;
        }
    }

    private void SampleClip(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        float len = MathF.Max(1e-4f, clip.length);
        float t = clip.isLooping ? time - MathF.Floor(time / len) * len : MathF.Min(time, len);
        var curves = clip.curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            if (!_boneIndex.TryGetValue(c.bone, out int bone)) continue;
            float v = c.curve.Evaluate(t) * weight;
            switch (c.property)
            {
                case BoneProperty.RotationX: _rotationOffset[bone].x += v; break;
                case BoneProperty.RotationY: _rotationOffset[bone].y += v; break;
                case BoneProperty.RotationZ: _rotationOffset[bone].z += v; break;
                case BoneProperty.PositionX: _positionOffset[bone].x += v; break;
                case BoneProperty.PositionY: _positionOffset[bone].y += v; break;
                case BoneProperty.PositionZ: _positionOffset[bone].z += v; break;
            }
        }
    }
}
