/*
 * Guards the frame loop against garbage: a populated scene must tick without allocating once it
 * has settled. Mover exercises the fixed, normal and late updates, while Idle adds a coroutine and
 * a repeating call. The scene is warmed up first, then AllocationMeter measures single ticks.
 */
using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class FrameAllocationTests : EngineFixture
{
    private sealed class Mover : MonoBehaviour
    {
        public float Speed = 1f;
        private float _steps;
        protected override void FixedUpdate() => _steps += Time.fixedDeltaTime;
        protected override void Update() => transform.position += Vector3.forward * (Speed * Time.deltaTime);
        protected override void LateUpdate() => transform.rotation = Quaternion.Euler(0f, transform.position.z, 0f);
    }

    private sealed class Idle : MonoBehaviour
    {
        public int Beats;
        protected override void Update() { }
        private void Beat() => Beats++;
        public System.Collections.IEnumerator EveryFrame() { while (true) yield return null; }
    }

    [Fact]
    public void Tick_SteadyFramesWithRoutinesAndRepeatingCalls_AllocateNothing()
    {
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("o" + i);
            go.AddComponent<Mover>();
            if (i % 2 == 0)
            {
                var idle = go.AddComponent<Idle>();
                idle.StartCoroutine(idle.EveryFrame());
                // Due every 0.05 s, which is 3 frames at 1/60 s, so repeats fall inside each
                // measured window of 120 frames.
                idle.InvokeRepeating("Beat", 0.1f, 0.05f);
            }
            if (i % 5 == 0) new GameObject("child" + i).transform.SetParent(go.transform);
        }
        Tick(120);

        long allocated = AllocationMeter.SteadyBytes(() => Tick(), 120);

        Assert.Equal(0, allocated);
        // Hook exceptions are logged and counted instead of stopping the tick, so a broken
        // behaviour would otherwise go unnoticed here.
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
