/*
 * Pins down what AllocationMeter.SteadyBytes counts: it runs a step over several windows of
 * frames, and an allocation that does not recur in them is left out. Stepper supplies the steps
 * and counts its calls, which shows how often the meter ran them.
 */
using SchoolEscape.Engine.Diagnostics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Hosting;

public class AllocationMeterTests
{
    private sealed class Stepper
    {
        public int Calls;
        public object Kept;
        public void Allocate() { Calls++; Kept = new byte[64]; }
        public void AllocateOnce() { if (Calls++ == 0) Kept = new byte[64]; }
        /// <summary>
        /// True on the 13th call, which with 10 frames per window falls in the second window (calls
        /// 11 to 20).
        /// </summary>
        public void AllocateInSecondWindow() { if (Calls++ == 12) Kept = new byte[64]; }
    }

    [Fact]
    public void SteadyBytes_StepAllocatingEveryFrame_ReportsIt()
    {
        var s = new Stepper();
        Action step = s.Allocate;
        long bytes = AllocationMeter.SteadyBytes(step, 10);
        Assert.True(bytes >= 10 * 64, bytes + " bytes");
        // Three windows of 10 calls, as no window count is passed.
        Assert.Equal(30, s.Calls);
    }

    [Fact]
    public void SteadyBytes_StepAllocatingOnce_ReportsNothing()
    {
        var s = new Stepper();
        Action once = s.AllocateOnce, second = s.AllocateInSecondWindow, nothing = () => s.Calls++;
        Assert.Equal(0, AllocationMeter.SteadyBytes(once, 10));
        // The step counts from zero again, or its 13th call would already be past.
        s.Calls = 0;
        Assert.Equal(0, AllocationMeter.SteadyBytes(second, 10));
        Assert.Equal(0, AllocationMeter.SteadyBytes(nothing, 10));
        Assert.NotNull(s.Kept);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(10, 1)]
    public void SteadyBytes_TooFewFramesOrWindows_Throws(int frames, int windows) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AllocationMeter.SteadyBytes(() => { }, frames, windows));
}
