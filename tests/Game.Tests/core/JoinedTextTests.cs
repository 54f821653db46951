/*
 * Checks that JoinedText.Of joins two texts once and afterwards hands back the same string. The
 * first test repeats 36 pairs and watches both identity and allocation; the second shows that
 * pairs are matched by content.
 */
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class JoinedTextTests
{
    [Fact]
    public void Of_ManyPairsAskedAgain_GivesEachItsOwnLineOnceJoined()
    {
        var names = new string[12];
        var tips = new[] { "正在维修机器！！！", "已倒地!", "已阵亡!" };
        for (int i = 0; i < names.Length; i++) names[i] = "角色" + i;
        var first = new string[names.Length, tips.Length];
        for (int n = 0; n < names.Length; n++)
            for (int t = 0; t < tips.Length; t++)
            {
                first[n, t] = JoinedText.Of(names[n], tips[t]);
                Assert.Equal(names[n] + tips[t], first[n, t]);
            }

        int others = 0;
        long allocated = 0;
        // The allocation figure is overwritten each round, so only the third counts and earlier
        // rounds may still allocate. Mismatches add up over all three.
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int n = 0; n < names.Length; n++)
                for (int t = 0; t < tips.Length; t++)
                    if (!ReferenceEquals(first[n, t], JoinedText.Of(names[n], tips[t]))) others++;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, others);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Of_EqualTextsInOtherStrings_GivesTheLineAlreadyJoined()
    {
        // The process id makes the name a string built at run time, and the copies below are new
        // objects, so a lookup by reference would miss.
        string name = "小明" + Environment.ProcessId, tip = "已倒地!";
        var line = JoinedText.Of(name, tip);

        Assert.Same(line, JoinedText.Of(new string(name.AsSpan()), new string(tip.AsSpan())));
    }
}
