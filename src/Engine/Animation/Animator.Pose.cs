using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    // A pose reads at most two clips per motion (a blend's neighbours), for the current and the next state.
    private const int MaxSamples = 4;

    [NonSerialized] private Dictionary<string, int> _boneIndex;
    [NonSerialized] private Transform[] _bones = Array.Empty<Transform>();
    [NonSerialized] private Vector3[] _restPosition = Array.Empty<Vector3>();
    [NonSerialized] private BoneRotationMemo[] _rotationMemo = Array.Empty<BoneRotationMemo>();
    [NonSerialized] private Vector3[] _rotationOffset = Array.Empty<Vector3>();
    [NonSerialized] private Vector3[] _positionOffset = Array.Empty<Vector3>();
    [NonSerialized] private AnimatorController _bonesFor;
    [NonSerialized] private readonly Dictionary<AnimationClip, int[]> _clipBones = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] private ClipSample[] _samples = new ClipSample[MaxSamples];
    [NonSerialized] private ClipSample[] _sampled = new ClipSample[MaxSamples];
    [NonSerialized] private int _sampleCount;
    [NonSerialized] private int _sampledCount = -1;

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
        _rotationMemo = new BoneRotationMemo[names.Count];
        _rotationOffset = new Vector3[names.Count];
        _positionOffset = new Vector3[names.Count];
        _clipBones.Clear();
        _sampledCount = -1;
        for (int i = 0; i < names.Count; i++)
        {
            _boneIndex[names[i]] = i;
            var bone = root == null ? null : FindDeep(root, names[i]);
            _bones[i] = bone;
            if (bone == null) continue;
            _restPosition[i] = bone.localPosition;
            _rotationMemo[i] = BoneRotationMemo.AtRest(bone.localRotation);
        }
        if (c != null)
            foreach (var s in c.states) BindCurves(s.motion);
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

    private void BindCurves(Motion m)
    {
        if (m is AnimationClip clip) Bind(clip);
        else if (m is BlendTree1D tree)
            foreach (var child in tree.children) Bind(child.clip);
    }

    private void Bind(AnimationClip clip)
    {
        CurveBones(clip);
        _ = clip.Keys;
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
        float w = _next == null ? 0f : NormalizedWeightOfNext;
        _sampleCount = 0;
        Plan(_current.motion, _currentTime, 1f - w);
        if (_next != null) Plan(_next.motion, _nextTime, w);
        // The same clips at the same times and weights give the offsets already held: a held or frozen pose reads no curve.
        if (!SameSamplesAsLast()) Accumulate();
        for (int i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null || bone._destroyed) continue;
            bone.SetNormalizedLocalRotation(_rotationMemo[i].Rotation(_rotationOffset[i]));
            bone.localPosition = _restPosition[i] + _positionOffset[i];
        }
    }

    private void Plan(Motion motion, float time, float weight)
    {
        if (weight <= 0f) return;
        switch (motion)
        {
            case AnimationClip clip:
                PlanClip(clip, time, weight);
                break;
            case BlendTree1D tree when tree.children.Count > 0:
                tree.Weights(GetFloat(tree.parameterHash), out int a, out int b, out float wb);
                // Children share one phase so feet stay in step while blending walk and run.
                float phase = time / MathF.Max(1e-4f, tree.length);
                PlanClip(tree.children[a].clip, phase * tree.children[a].clip.length, weight * (1f - wb));
                if (b != a) PlanClip(tree.children[b].clip, phase * tree.children[b].clip.length, weight * wb);
                break;
        }
    }

    private void PlanClip(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        float len = MathF.Max(1e-4f, clip.length);
        float t = clip.isLooping ? time - MathF.Floor(time / len) * len : MathF.Min(time, len);
        var keys = clip.Keys;
        // The clip read in this slot last time already holds its bones for this binding.
        int slot = _sampleCount;
        var bones = slot < _sampledCount && ReferenceEquals(_sampled[slot].keys, keys) ? _sampled[slot].curveBones : CurveBones(clip);
        _samples[_sampleCount++] = new ClipSample(keys, bones, t, weight);
    }

    private bool SameSamplesAsLast()
    {
        if (_sampleCount != _sampledCount) return false;
        for (int i = 0; i < _sampleCount; i++)
            if (!_samples[i].SameAs(_sampled[i])) return false;
        return true;
    }

    private void Accumulate()
    {
        Array.Clear(_rotationOffset);
        Array.Clear(_positionOffset);
        for (int i = 0; i < _sampleCount; i++) SampleClip(_samples[i]);
        (_samples, _sampled) = (_sampled, _samples);
        _sampledCount = _sampleCount;
    }

    /// <summary>The bone each of the clip's curves drives, looked up by name once per binding (on binding for the controller's own clips).</summary>
    private int[] CurveBones(AnimationClip clip)
    {
        var curves = clip.curves;
        if (_clipBones.TryGetValue(clip, out var bones) && bones.Length == curves.Count) return bones;
        bones = new int[curves.Count];
        for (int i = 0; i < bones.Length; i++)
            bones[i] = _boneIndex.TryGetValue(curves[i].bone, out int bone) ? bone : -1;
        _clipBones[clip] = bones;
        return bones;
    }

    private void SampleClip(in ClipSample s)
    {
        var keys = s.keys;
        var bones = s.curveBones;
        for (int i = 0; i < bones.Length; i++)
        {
            int bone = bones[i];
            if (bone < 0) continue;
            float v = keys.Evaluate(i, s.time) * s.weight;
            switch (keys.Property(i))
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
