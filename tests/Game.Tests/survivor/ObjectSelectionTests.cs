/*
 * Checks the two ways a prop becomes Character.selectedObj: RaySelectObject picks what lies at the
 * screen centre, and DetectObject picks what is near the character. Tests place props with Prop,
 * add one of the two components to Player, and then tick or call it directly. Both report through
 * selectedObj and the ui_Interact button; the ray also switches the outline, which the detector's
 * test does through SetOutLineActive.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.survivor;
using Xunit;

namespace SchoolEscape.Game.Tests.survivor;

public sealed class ObjectSelectionTests : ControllerFixture
{
    private readonly GameObject _button;

    public ObjectSelectionTests()
    {
        _button = new GameObject("ui_Interact");
        _button.SetActive(false);
        Character.ui_Interact = _button;
    }

    /// <summary>
    /// The outline starts disabled, so a lit one comes from the code under test. The layer is the
    /// same for each tag, which leaves the tag to decide whether a prop can be selected.
    /// </summary>
    private static BoxCollider Prop(string tag, Vector3 position)
    {
        var prop = new GameObject("Desk") { tag = tag, layer = ObjectLayer };
        prop.transform.position = position;
        prop.AddComponent<Outline>().enabled = false;
        return prop.AddComponent<BoxCollider>();
    }

    private static bool Highlighted(Collider c) => c.GetComponent<Outline>().enabled;

    [Theory]
    [InlineData("Object", true)]
    [InlineData("SmallObject", true)]
    [InlineData("Untagged", false)]
    public void CastMouseRay_PropAtTheScreenCentre_SelectsOnlyCopyables(string tag, bool selected)
    {
        // The camera is at (0, 1, -5) looking along +Z, so this prop is 8 units straight ahead of
        // it.
        var prop = Prop(tag, new Vector3(0f, 1f, 3f));
        Player.AddComponent<RaySelectObject>();
        Tick(2);
        Assert.Equal(selected, Highlighted(prop));
        Assert.Equal(selected ? prop : null, Character.selectedObj);
        Assert.Equal(selected, _button.activeSelf);
    }

    [Theory]
    [InlineData("to the floor", 40f, false)]
    [InlineData("to the sky", -40f, true)]
    public void CastMouseRay_ViewLeavesTheProp_FloorDeselectsSkyKeeps(string because, float cameraPitch, bool stillSelected)
    {
        var prop = Prop("Object", new Vector3(0f, 1f, 3f));
        var selector = Player.AddComponent<RaySelectObject>();
        int enters = 0, exits = 0;
        Tick();
        // The handlers are added after the first tick has already entered the prop, so that first
        // enter is not counted.
        selector.OnRayEnter += _ => enters++;
        selector.OnRayExit += _ => exits++;
        Tick();
        Assert.True(Highlighted(prop));

        // From a height of 1, a view pitched 40 degrees down meets the floor after about 1.6
        // units, and that hit replaces the prop. Pitched up it hits nothing, and the last
        // selection stays.
        CameraObject.transform.rotation = Quaternion.Euler(cameraPitch, 0f, 0f);
        Tick(3);
        Assert.True(stillSelected == Highlighted(prop), because);
        Assert.Equal(stillSelected ? prop : null, Character.selectedObj);
        Assert.Equal(stillSelected, _button.activeSelf);
        // Going to the floor counts one exit, from the prop, and one enter, for the floor itself;
        // the sky raises neither.
        int changes = stillSelected ? 0 : 1;
        Assert.Equal((changes, changes), (enters, exits));
    }

    /// <summary>
    /// Measured from the camera at z = -5, these props are 17, 65 and 99 units away.
    /// </summary>
    [Theory]
    [InlineData(12f)]
    [InlineData(60f)]
    [InlineData(94f)]
    public void CastMouseRay_NearPropGoesAway_FindsTheNextOneHoweverFar(float farther)
    {
        var near = Prop("Object", new Vector3(0f, 1f, 3f));
        var far = Prop("Object", new Vector3(0f, 1f, farther));
        far.name = "Chair";
        Player.AddComponent<RaySelectObject>();
        Tick(2);
        Assert.Equal(near, Character.selectedObj);

        near.gameObject.SetActive(false);
        Tick();
        Assert.Equal(far, Character.selectedObj);
        Assert.True(Highlighted(far));
    }

    /// <summary>
    /// Passes colliders in by hand without a tick, so the list holds only what these three calls
    /// raise. The old collider's exit must come before the new one's enter.
    /// </summary>
    [Fact]
    public void CollisionProcess_SameColliderAgain_ReportsStayNotEnter()
    {
        var prop = Prop("Object", new Vector3(0f, 1f, 3f));
        var selector = Player.AddComponent<RaySelectObject>();
        var seen = new List<string>();
        selector.OnRayEnter += c => seen.Add("enter " + c.name);
        selector.OnRayStay += c => seen.Add("stay " + c.name);
        selector.OnRayExit += c => seen.Add("exit " + c.name);
        var other = Prop("Object", new Vector3(0f, 1f, 30f));
        other.name = "Chair";

        selector.CollisionProcess(prop);
        selector.CollisionProcess(prop);
        selector.CollisionProcess(other);
        Assert.Equal(new[] { "enter Desk", "stay Desk", "exit Desk", "enter Chair" }, seen);
    }

    [Fact]
    public void DetectObject_PropComesIntoReachAndLeaves_SelectsThenClears()
    {
        var prop = Prop("Object", new Vector3(10f, 0.5f, 0f));
        CharacterManager.Instance = Character;
        var picker = Player.AddComponent<DetectObject>();
        Tick();
        Assert.Null(picker.colliderChoice);

        // At 10 units the prop was out of the detector's reach; at 2 it is inside.
        prop.transform.position = new Vector3(2f, 0.5f, 0f);
        Tick();
        Assert.Equal(prop, picker.colliderChoice);
        Assert.Equal(prop, Character.selectedObj);
        Assert.True(_button.activeSelf);

        picker.SetOutLineActive(true);
        Assert.True(Highlighted(prop));
        prop.transform.position = new Vector3(10f, 0.5f, 0f);
        Tick();
        Assert.Null(picker.colliderChoice);
        Assert.Null(Character.selectedObj);
        Assert.False(_button.activeSelf);

        // colliderChoice is already null here, yet switching outlines off must still reach the
        // desk that was lit, or it would stay highlighted after leaving reach.
        picker.SetOutLineActive(false);
        Assert.False(Highlighted(prop));
        Assert.Empty(picker.previousColliderObj);
    }

    [Fact]
    public void DetectObject_AlreadyACopiedObject_KeepsTheButtonHidden()
    {
        var prop = Prop("Object", new Vector3(1f, 0.5f, 0f));
        CharacterManager.Instance = Character;
        // Being a copied object holds back only the button; the prop is still selected.
        Character.isObject = true;
        Player.AddComponent<DetectObject>();
        Tick(2);
        Assert.Equal(prop, Character.selectedObj);
        Assert.False(_button.activeSelf);
    }
}
