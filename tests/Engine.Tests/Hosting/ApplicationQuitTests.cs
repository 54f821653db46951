/*
 * Checks that closing the engine gives the quit message once to behaviours that are active and
 * enabled, and that one throwing does not keep it from another.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class ApplicationQuitTests : EngineFixture
{
    private sealed class QuitWatcher : MonoBehaviour
    {
        public int Heard;
        protected override void OnApplicationQuit() => Heard++;
    }

    private sealed class ThrowingWatcher : MonoBehaviour
    {
        protected override void OnApplicationQuit() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Close_TellsActiveEnabledBehavioursOnce_AndAThrowDoesNotStopTheOthers()
    {
        new GameObject("first").AddComponent<ThrowingWatcher>();
        var shown = new GameObject("shown").AddComponent<QuitWatcher>();
        var hidden = new GameObject("hidden").AddComponent<QuitWatcher>();
        hidden.gameObject.SetActive(false);
        var disabled = new GameObject("disabled").AddComponent<QuitWatcher>();
        disabled.enabled = false;

        Engine.Close();
        // The second close must add nothing: the watcher stays at one message and the thrower at
        // one exception.
        Engine.Close();

        Assert.Equal(1, shown.Heard);
        Assert.Equal(0, hidden.Heard);
        Assert.Equal(0, disabled.Heard);
        // The throw is counted by the engine instead of escaping from Close.
        Assert.Equal(1, Engine.ExceptionCount);
    }
}
