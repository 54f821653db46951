using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.effects;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    // The disguise puffs are kept and shown again: a copy per change would be garbage per change. Changes can come
    // faster than a puff fades, so a few are kept.
    private const int KeptPuffs = 4;
    [NonSerialized] private readonly GameObject[] _smokes = new GameObject[KeptPuffs];

    // The first puff is made as the character starts, hidden: made at the first change it would allocate mid-match.
    private void MakeFirstPuff()
    {
        var assets = AssetManager.instance;
        if (assets == null || _smokes[0] != null) return;
        var made = assets.GetEffect(EffectLibrary.Smoke, null, Vector3.zero);
        var puff = made != null ? made.GetComponent<ParticleSystem>() : null;
        if (puff == null) return;
        puff.stopAction = ParticleStopAction.Disable;
        made.SetActive(false);
        _smokes[0] = made;
    }

    /// <summary>Plays the disguise puff at a point: a kept puff that has faded, else a new one, kept while there is room.</summary>
    private void PuffSmoke(Vector3 at)
    {
        int room = -1;
        for (int i = 0; i < _smokes.Length; i++)
        {
            var kept = _smokes[i];
            if (kept == null) { if (room < 0) room = i; continue; }
            if (kept.activeSelf) continue;
            kept.transform.localPosition = at;
            kept.SetActive(true);
            return;
        }
        var assets = AssetManager.instance;
        if (assets == null) return;
        var made = assets.GetEffect(EffectLibrary.Smoke, null, at);
        if (made == null || room < 0) return;
        // Hiding instead of removing itself when the puff ends leaves it ready for a later change.
        var puff = made.GetComponent<ParticleSystem>();
        if (puff == null) return;
        puff.stopAction = ParticleStopAction.Disable;
        _smokes[room] = made;
    }
}
