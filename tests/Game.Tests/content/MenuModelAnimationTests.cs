/*
 * Checks that the seven menu characters are animated independently of each other. Each Animator
 * must be bound to its own model's skeleton, and after one model is shown only that one may change
 * its pose. Head rotation stands for the pose as a whole.
 */
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.scenes;
using Xunit;

namespace SchoolEscape.Game.Tests.content;

public class MenuModelAnimationTests : MenuFixture
{
    private static Transform Model(int k) => CharacterModelManager.instance.characterParent.GetChild(k);

    [Fact]
    public void MenuModels_EachDrivesItsOwnRig_AndOnlyTheShownOneMoves()
    {
        for (int k = 0; k < 7; k++)
        {
            var animator = Model(k).GetComponent<Animator>();
            Assert.NotNull(animator);
            // An avatar rooted in another model would move that model's bones instead.
            Assert.Same(Model(k), animator.avatar.root);
        }
        var hiddenHead = Model(0).FindDeep(HumanoidBones.Head);
        // Recorded before the switch to model 5, so any later step of model 0 shows up as a
        // difference.
        var restOfHidden = hiddenHead.localRotation;
        CharacterModelManager.instance.ShowCharacterModel(5);
        var head = Model(5).FindDeep(HumanoidBones.Head);

        Tick(45);

        // The hunter on show looks around; the hidden girl is not stepped.
        Assert.True(Quaternion.Angle(Quaternion.identity, head.localRotation) > 10f);
        Assert.Equal("IdleLookAround", Model(5).GetComponent<Animator>().CurrentStateName);
        Assert.Equal(restOfHidden, hiddenHead.localRotation);
    }
}
