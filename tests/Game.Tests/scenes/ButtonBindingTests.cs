/*
 * Launches the game at the menu and in a match on either side, then walks all scene roots for
 * buttons and reads their persistent click bindings. No button is clicked: the dispatcher is only
 * asked whether it could call the bound method on the target's type with the bound argument.
 * Faulty bindings are gathered first and reported in a single failure.
 */
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

/// <summary>A button bound by name to a method its target lacks compiles and does nothing: every binding is checked.</summary>
public class ButtonBindingTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("survivor")]
    [InlineData("hunter")]
    public void EveryButton_OnTheMenuOrInAMatch_CallsAMethodItsTargetHas(string side)
    {
        // A null side leaves the scene unset, so the run stays at the menu. Otherwise the hunter
        // side plays character 4 and the survivor side character 0.
        var options = side == null
            ? new GameOptions { GgType = 0 }
            : new GameOptions { GgType = 0, Scene = GameSceneBuilder.GameScene, Side = side, Character = side == "hunter" ? 4 : 0 };
        using var launch = new Launch(options);
        if (side != null) launch.WaitForTheMatch();

        var roots = new List<GameObject>();
        launch.Engine.Scenes.GetAllRoots(roots);
        int bindings = 0;
        var wrong = new List<string>();
        foreach (var root in roots)
            foreach (var button in root.GetComponentsInChildren<Button>(true))
                for (int i = 0; i < button.onClick.GetPersistentEventCount(); i++)
                {
                    bindings++;
                    var target = button.onClick.GetPersistentTarget(i);
                    string method = button.onClick.GetPersistentMethodName(i);
                    // A missing target is tested first, since its type is needed for the
                    // dispatcher's answer.
                    if (target == null) wrong.Add(button.name + " -> (no target)." + method);
                    else if (!MessageDispatcher.CanCall(target.GetType(), method, button.onClick.GetPersistentArgument(i)))
                        wrong.Add(button.name + " -> " + target.GetType().Name + "." + method);
                }

        // Guards against an empty pass: with no bindings found, the list of wrong ones would be
        // empty too.
        Assert.True(bindings > 20, bindings + " bindings found");
        Assert.True(wrong.Count == 0, "Bound to no method:\n" + string.Join("\n", wrong));
    }

    private sealed class Launch : MenuFixture
    {
        public Launch(GameOptions options) : base(options) { }

        /// <summary>
        /// Re-exposes the fixture's engine to the test class, which does not derive from the
        /// fixture.
        /// </summary>
        public new GameEngine Engine => base.Engine;

        public void WaitForTheMatch() =>
            Assert.True(Host.TickUntil(() => GameObject.Find(GameSceneBuilder.GameSysName) != null && !Game.loadingPanel.gameObject.activeSelf, 600));
    }
}
