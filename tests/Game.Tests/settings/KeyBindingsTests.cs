/*
 * Checks the rules KeyBindings keeps when keys are bound, reset and loaded: one key per action,
 * and some keys refused. Changes are verified on the live object or through a second store over
 * the same directory, which stands for the next launch.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Game.settings;
using Xunit;

namespace SchoolEscape.Game.Tests.settings;

public class KeyBindingsTests : SettingsFixture
{
    [Fact]
    public void Bind_ToAKeyAnotherActionHolds_SwapsTheTwo_AndTheNextLaunchReadsBoth()
    {
        var keys = new KeyBindings(OpenStore());

        // E belongs to Decode at this point, so Decode must receive Space, the key that Jump gives
        // up.
        Assert.True(keys.Bind(KeyAction.Jump, Key.E));

        Assert.Equal(Key.E, keys[KeyAction.Jump]);
        Assert.Equal(Key.Space, keys[KeyAction.Decode]);
        var next = new KeyBindings(OpenStore());
        Assert.Equal(Key.E, next[KeyAction.Jump]);
        Assert.Equal(Key.Space, next[KeyAction.Decode]);
    }

    [Fact]
    public void Bind_ToAFreeKey_MovesOnlyThatAction()
    {
        var keys = new KeyBindings(OpenStore());
        keys.Bind(KeyAction.Swing, Key.K);
        for (int i = 0; i < KeyBindings.Count; i++)
        {
            // The loop casts 0 to Count - 1 to KeyAction, so it relies on the actions being
            // numbered without gaps.
            var action = (KeyAction)i;
            Assert.Equal(action == KeyAction.Swing ? Key.K : KeyBindings.DefaultOf(action), keys[action]);
        }
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.F11)]
    public void Bind_ToAKeyWithItsOwnJob_IsRefused(Key key)
    {
        var keys = new KeyBindings(OpenStore());
        Assert.False(keys.Bind(KeyAction.Jump, key));
        Assert.Equal(Key.Space, keys[KeyAction.Jump]);
    }

    [Fact]
    public void ResetToDefaults_PutsEveryActionBack_ForTheNextLaunchToo()
    {
        var keys = new KeyBindings(OpenStore());
        // This swap moves Decode as well, so with Pause the reset has three actions to put back.
        keys.Bind(KeyAction.Jump, Key.E);
        keys.Bind(KeyAction.Pause, Key.K);
        keys.ResetToDefaults();

        var next = new KeyBindings(OpenStore());
        for (int i = 0; i < KeyBindings.Count; i++)
            Assert.Equal(KeyBindings.DefaultOf((KeyAction)i), next[(KeyAction)i]);
    }

    /// <summary>
    /// The cases are an unknown name, a key that Bind refuses, a value that is not a string, and
    /// the key MoveForward already holds.
    /// </summary>
    [Theory]
    [InlineData("{\"key.Jump\":\"nonsense\"}")]
    [InlineData("{\"key.Jump\":\"escape\"}")]
    [InlineData("{\"key.Jump\":5}")]
    [InlineData("{\"key.Jump\":\"w\"}")]
    public void BadStoredKey_FallsBackWithAWarning_LeavingNoTwoActionsOnOneKey(string json)
    {
        WriteFile(json);
        var keys = new KeyBindings(OpenStore());

        Assert.Equal(Key.Space, keys[KeyAction.Jump]);
        Assert.Equal(Key.W, keys[KeyAction.MoveForward]);
        Assert.Equal(1, Engine.Log.WarningCount);
        var used = new HashSet<Key>();
        // Add returns false for a key already in the set, so two actions sharing a key fail here.
        for (int i = 0; i < KeyBindings.Count; i++) Assert.True(used.Add(keys[(KeyAction)i]));
    }
}
