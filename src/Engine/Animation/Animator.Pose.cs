using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Engine.Animation;

public sealed partial class Animator
{
    // A pose reads at most two clips per motion (a blend's neighbours), for the current and the next state.
    private const int MaxSamples = 4;
    private const int OffsetsPerBone = 6;

    [NonSerialized] private Dictionary<string, int> _boneIndex;
    [NonSerialized] private BoneBinding[] _bones = Array.Empty<BoneBinding>();
    /// <summary>Per bone, its six offsets in <see cref="BoneProperty"/> order: the Euler angles, then the position.</summary>
    [NonSerialized] private float[] _offsets = Array.Empty<float>();
    /// <summary>
    /// The controller these bindings were built from; ApplyPose compares it by reference, so
    /// assigning another controller is enough to trigger a rebind.
    /// </summary>
    [NonSerialized] private AnimatorController _bonesFor;
    /// <summary>
    /// Values are indices into _offsets, valid only for the current slot order, which is why Rebind
    /// clears them.
    /// </summary>
    [NonSerialized] private readonly Dictionary<AnimationClip, int[]> _clipTargets = new(ReferenceEqualityComparer.Instance);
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
        _bones = new BoneBinding[names.Count];
        _offsets = new float[OffsetsPerBone * names.Count];
        _clipTargets.Clear();
        _sampledCount = -1;
        for (int i = 0; i < names.Count; i++)
        {
            _boneIndex[names[i]] = i;
            var bone = root == null ? null : root.FindDeep(names[i]);
            if (bone == null) continue;
            _bones[i] = new BoneBinding { bone = bone, restPosition = bone.localPosition, rotation = BoneRotationMemo.AtRest(bone.localRotation) };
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
        CurveTargets(clip);
        _ = clip.Keys;
    }

    private void ApplyPose()
    {
        if (!ReferenceEquals(_bonesFor, runtimeAnimatorController)) Rebind();
        if (_bones.Length == 0) return;
        // The two states' weights add up to 1: with the next at 0.25, the current state's motion
        // gets 0.75.
        float w = _next == null ? 0f : NormalizedWeightOfNext;
        _sampleCount = 0;
        Plan(_current.motion, _currentTime, 1f - w);
        if (_next != null) Plan(_next.motion, _nextTime, w);
        // The same clips at the same times and weights give the offsets already held: a held or frozen pose reads no curve.
        if (!SameSamplesAsLast()) Accumulate();
        var bones = _bones;
        var offsets = _offsets;
        for (int i = 0; i < bones.Length; i++)
        {
            ref var b = ref bones[i];
            var bone = b.bone;
            // The slot may have had no match in the rig, or its bone may have been destroyed since
            // binding.
            if (bone is null || bone._destroyed) continue;
            int o = OffsetsPerBone * i;
            bone.SetNormalizedLocalRotation(b.rotation.Rotation(new Vector3(offsets[o], offsets[o + 1], offsets[o + 2])));
            bone.localPosition = b.restPosition + new Vector3(offsets[o + 3], offsets[o + 4], offsets[o + 5]);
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
                // Phase counts cycles of the tree's length, which is its first child's: with a 1 s
                // walk first and a 0.6 s run, time 0.5 gives phase 0.5 and reads the run at 0.3 s.
                PlanClip(tree.children[a].clip, phase * tree.children[a].clip.length, weight * (1f - wb));
                if (b != a) PlanClip(tree.children[b].clip, phase * tree.children[b].clip.length, weight * wb);
                break;
        }
    }

    private void PlanClip(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        float len = MathF.Max(1e-4f, clip.length);
        // A looping clip wraps, so time 5 in a 2 s clip reads 5 - 2 * 2 = 1; any other clip holds
        // its end once time passes it.
        float t = clip.isLooping ? time - MathF.Floor(time / len) * len : MathF.Min(time, len);
        var keys = clip.Keys;
        // The clip read in this slot last time already holds its targets for this binding.
        int slot = _sampleCount;
        var targets = slot < _sampledCount && ReferenceEquals(_sampled[slot].keys, keys) ? _sampled[slot].curveTargets : CurveTargets(clip);
        _samples[_sampleCount++] = new ClipSample(keys, targets, t, weight);
    }

    private bool SameSamplesAsLast()
    {
        if (_sampleCount != _sampledCount) return false;
        for (int i = 0; i < _sampleCount; i++)
            if (!_samples[i].SameAs(_sampled[i])) return false;
        return true;
    }

    /// <summary>
    /// Starts from zero offsets, then swaps the two buffers so the plan just summed becomes the one
    /// to compare with, without allocating.
    /// </summary>
    private void Accumulate()
    {
        Array.Clear(_offsets);
        for (int i = 0; i < _sampleCount; i++) SampleClip(_samples[i]);
        (_samples, _sampled) = (_sampled, _samples);
        _sampledCount = _sampleCount;
    }

    /// <summary>
    /// The offset each of the clip's curves adds to (its bone's slot for its property), looked up by name once per
    /// binding (on binding for the controller's own clips).
    /// </summary>
    private int[] CurveTargets(AnimationClip clip)
    {
        var curves = clip.curves;
        // The length check catches a clip that gained or lost curves since its targets were
        // cached.
        if (_clipTargets.TryGetValue(clip, out var targets) && targets.Length == curves.Count) return targets;
        var keys = clip.Keys;
        targets = new int[curves.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            int property = (int)keys.Property(i);
            bool known = property >= 0 && property < OffsetsPerBone;
            // For example, bone 2 with PositionX (3) targets 6 * 2 + 3 = 15; an unknown bone or
            // property gets -1, which SampleClip skips.
            targets[i] = known && _boneIndex.TryGetValue(curves[i].bone, out int bone) ? OffsetsPerBone * bone + property : -1;
        }
        _clipTargets[clip] = targets;
        return targets;
    }

    private void SampleClip(in ClipSample s)
    {
        var keys = s.keys;
        var targets = s.curveTargets;
        var offsets = _offsets;
        for (int i = 0; i < targets.Length; i++)
        {
            int target = targets[i];
            // Adds rather than assigns, so blended clips mix by weight; a clip with no curve for a
            // property pulls it towards rest.
            if (target >= 0) offsets[target] += keys.Evaluate(i, s.time) * s.weight;
        }
    }
}
