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

    private static Transform Bone(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name) return c;
            var deeper = Bone(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    [Fact]
    public void MenuModels_EachDrivesItsOwnRig_AndOnlyTheShownOneMoves()
    {
        for (int k = 0; k < 7; k++)
        {
            var animator = Model(k).GetComponent<Animator>();
            Assert.NotNull(animator);
            Assert.Same(Model(k), animator.avatar.root);
        }
        var hiddenHead = Bone(Model(0), HumanoidBones.Head);
        var restOfHidden = hiddenHead.localRotation;
        CharacterModelManager.instance.ShowCharacterModel(5);
        var head = Bone(Model(5), HumanoidBones.Head);

        Tick(45);

        // The hunter on show looks around; the hidden girl is not stepped.
        Assert.True(Quaternion.Angle(Quaternion.identity, head.localRotation) > 10f);
        Assert.Equal("IdleLookAround", Model(5).GetComponent<Animator>().CurrentStateName);
        Assert.Equal(restOfHidden, hiddenHead.localRotation);
    }
}
