/*
 * Checks that a behaviour with UpdateResting set is passed over for Update, yet keeps its place in
 * the order and still gets LateUpdate. Each Sleeper writes its name to the static Calls list,
 * which the constructor replaces for every test. Frame clears that list, runs one tick and returns
 * just the Update entries, so tests compare exact call order.
 */
using SchoolEscape.Engine.Scene;
using Xunit;

namespace SchoolEscape.Engine.Tests.Scene;

public class UpdateRestingTests : EngineFixture
{
    private sealed class Sleeper : MonoBehaviour
    {
        public static List<string> Calls;
        public bool RestAtAwake;
        public Sleeper Rests, Wakes;

        public void Rest(bool resting) => UpdateResting = resting;

        protected override void Awake() => UpdateResting = RestAtAwake;

        protected override void Update()
        {
            Calls.Add(name);
            Rests?.Rest(true);
            Wakes?.Rest(false);
        }

        protected override void LateUpdate() => Calls.Add(name + ".Late");
    }

    public UpdateRestingTests() => Sleeper.Calls = new List<string>();

    private static Sleeper Make(string name) => new GameObject(name).AddComponent<Sleeper>();

    private List<string> Frame()
    {
        Sleeper.Calls.Clear();
        Tick();
        return Sleeper.Calls.FindAll(c => !c.EndsWith(".Late"));
    }

    [Fact]
    public void Resting_SkipsOnlyUpdate_AndAWokenBehaviourRunsInItsOwnPlace()
    {
        Make("a");
        var b = Make("b");
        Make("c");
        Tick();

        b.Rest(true);
        Assert.Equal(new[] { "a", "c" }, Frame());
        // Frame filters late entries out of its result only, so the shared list still holds them
        // here.
        Assert.Contains("b.Late", Sleeper.Calls);

        b.Rest(false);
        Assert.Equal(new[] { "a", "b", "c" }, Frame());
    }

    [Fact]
    public void Resting_ChangedByAnEarlierUpdate_CountsInTheSameFrame()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        Tick();

        // a runs first, so its changes reach b and c before their turns: b drops out and c,
        // resting until then, runs.
        a.Rests = b;
        a.Wakes = c;
        c.Rest(true);
        Assert.Equal(new[] { "a", "c" }, Frame());
    }

    [Fact]
    public void Resting_WhenAnotherLeavesTheOrder_StaysWithItsBehaviour()
    {
        var a = Make("a");
        Make("b");
        Make("c");
        var d = Make("d");
        Tick();
        d.Rest(true);

        // The final order is d, b, c, e: d ends up in a's former place, and its resting state has
        // to move with it.
        EngineObject.Destroy(a.gameObject);
        Tick();
        Make("e");
        Tick();

        Assert.Equal(new[] { "b", "c", "e" }, Frame());
        d.Rest(false);
        Assert.Equal(new[] { "d", "b", "c", "e" }, Frame());
    }

    [Fact]
    public void Resting_SetBeforeTheFirstFrame_HoldsFromTheStart()
    {
        var go = new GameObject("early");
        // Keeping the object inactive delays Awake until RestAtAwake is set.
        go.SetActive(false);
        var early = go.AddComponent<Sleeper>();
        early.RestAtAwake = true;
        go.SetActive(true);

        Assert.Empty(Frame());
        early.Rest(false);
        Assert.Equal(new[] { "early" }, Frame());
    }
}
