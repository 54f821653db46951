using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.effects;
using SchoolEscape.Game.progress;

namespace SchoolEscape.Game.survivor;

public partial class CharacterManager
{
    // The disguise puff is kept and shown again: a copy per change would be garbage per change.
    [NonSerialized] private GameObject _smoke;

    /// <summary>Plays the disguise puff at a point: the character's own puff once it has faded, else a one-off copy.</summary>
    private void PuffSmoke(Vector3 at)
    {
        if (_smoke != null && !_smoke.activeSelf)
        {
            _smoke.transform.localPosition = at;
            _smoke.SetActive(true);
            return;
        }
        var assets = AssetManager.instance;
        if (assets == null) return;
        var made = assets.GetEffect(EffectLibrary.Smoke, null, at);
        if (made == null || _smoke != null) return;
        // Hiding instead of removing itself when the puff ends leaves it ready for the next change.
        var puff = made.GetComponent<ParticleSystem>();
        if (puff == null) return;
        puff.stopAction = ParticleStopAction.Disable;
        _smoke = made;
    }
}
