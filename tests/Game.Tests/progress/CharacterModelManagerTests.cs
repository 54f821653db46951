/*
 * Checks that CharacterModelManager shows one of the seven child models at a time, chosen by child
 * index, and dispatches that index as an event.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.core;
using Xunit;

namespace SchoolEscape.Game.Tests.progress;

public class CharacterModelManagerTests : GameTestFixture
{
    [Fact]
    public void ShowCharacterModel_LeavesExactlyThatModelActiveAndDispatches()
    {
        var parent = new GameObject("characterParent");
        for (int k = 0; k < 7; k++) new GameObject("model" + k).transform.SetParent(parent.transform, false);
        var stage = new GameObject("Stage");
        var manager = stage.AddComponent<CharacterModelManager>();
        manager.characterParent = parent.transform;
        Tick();
        var shown = new List<int>();
        EventListener.On<int>(PathData.Event_ChangeCharacter, shown.Add);

        // Showing 5 first proves that the next call also switches the previous model off.
        manager.ShowCharacterModel(5);
        manager.ShowCharacterModel(2);

        for (int k = 0; k < 7; k++) Assert.Equal(k == 2, parent.transform.GetChild(k).gameObject.activeSelf);
        Assert.Equal(new[] { 5, 2 }, shown);
    }
}
