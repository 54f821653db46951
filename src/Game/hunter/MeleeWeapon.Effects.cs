using SchoolEscape.Engine.Rendering;
using SchoolEscape.Game.match;

namespace SchoolEscape.Game.hunter;

public partial class MeleeWeapon
{
    /// <summary>A fresh hit spark at the swept point's root, removed once it has played.</summary>
    public void ShowPartical()
    {
        if (GameSys.IsSurvivorSide && HunterHasNoTarget) return;
        if (hitParticle == null || pts?.attackRoot == null) return;
        var spark = Instantiate(hitParticle);
        spark.transform.position = pts.attackRoot.position;
        spark.loop = false;
        spark.stopAction = ParticleStopAction.Destroy;
        if (!spark.gameObject.activeSelf) spark.gameObject.SetActive(true);
        spark.time = 0f;
        spark.Play();
    }

    /// <summary>The swing trail, played in place; the hunter-side model's trail object is shown first.</summary>
    public void ShowTrackPartical()
    {
        if (hitTrackParticle == null) return;
        if (GameSys.IsSurvivorSide)
        {
            if (HunterHasNoTarget) return;
        }
        else hitTrackParticle.gameObject.SetActive(true);
        hitTrackParticle.time = 0f;
        hitTrackParticle.Play();
    }
}
