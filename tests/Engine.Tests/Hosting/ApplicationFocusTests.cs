/*
 * Checks who hears about a change of Engine.HasFocus, and how often. Each FocusWatcher records the
 * values it is told, so an empty list means it was left out.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class ApplicationFocusTests : EngineFixture
{
    private sealed class FocusWatcher : MonoBehaviour
    {
        public readonly List<bool> Seen = new();
        protected override void OnApplicationFocus(bool hasFocus) => Seen.Add(hasFocus);
    }

    [Fact]
    public void HasFocusChange_IsToldToActiveEnabledBehaviours_OncePerChange()
    {
        var shown = new GameObject("shown").AddComponent<FocusWatcher>();
        var hidden = new GameObject("hidden").AddComponent<FocusWatcher>();
        hidden.gameObject.SetActive(false);
        var disabled = new GameObject("disabled").AddComponent<FocusWatcher>();
        disabled.enabled = false;
        var kept = new GameObject("kept").AddComponent<FocusWatcher>();
        EngineObject.DontDestroyOnLoad(kept);

        // This first assignment adds nothing to the lists, and neither does the repeated false
        // below. Four assignments therefore give two reports, false then true.
        Engine.HasFocus = true;
        Engine.HasFocus = false;
        Engine.HasFocus = false;
        Engine.HasFocus = true;

        Assert.Equal(new[] { false, true }, shown.Seen);
        Assert.Equal(new[] { false, true }, kept.Seen);
        // An inactive object and a disabled component are both skipped, while the
        // DontDestroyOnLoad object is still told.
        Assert.Empty(hidden.Seen);
        Assert.Empty(disabled.Seen);
    }
}
