#pragma warning disable CS8981 // the game's own lower-case name
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Game.ads;

/// <summary>Hides its object 2 s after its first frame.</summary>
public sealed class loadingEnable : MonoBehaviour
{
    protected override void Start() => Invoke(nameof(dispear), 2f);

    public void dispear() => gameObject.SetActive(false);
}
