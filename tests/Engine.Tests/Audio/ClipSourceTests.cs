/*
 * Checks that a clip built from a sample factory knows its length before the samples exist, calls
 * the factory once, and rejects bad sizes.
 */
using SchoolEscape.Engine.Audio;
using Xunit;

namespace SchoolEscape.Engine.Tests.Audio;

public class ClipSourceTests
{
    [Fact]
    public void SampleSource_LengthKnownUpFront_SamplesMadeOnceOnFirstRead()
    {
        int made = 0;
        var clip = new AudioClip("beep", 4, 2, () =>
        {
            made++;
            return new[] { 0.1f, 0.2f, 0.3f, 0.4f };
        });
        // Four samples at 2 per second make 2 s, worked out from the declared count while the
        // factory has not yet run.
        Assert.Equal(2f, clip.length);
        Assert.Equal(0, made);

        var buffer = new float[2];
        clip.GetData(buffer, 2);
        Assert.Equal(new[] { 0.3f, 0.4f }, buffer);
        Assert.Equal(0.1f, clip.Data[0]);
        Assert.Equal(1, made);
    }

    [Fact]
    public void SampleSource_BadInput_RefusedClearly()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("x", 0, 22050, () => new float[1]));
        Assert.Throws<ArgumentException>(() => new AudioClip("x", 10, 0, () => new float[10]));
        // Construction succeeds here, since 3 samples against a declared 10 can only be noticed
        // when the first read runs the factory.
        var wrong = new AudioClip("short", 10, 22050, () => new float[3]);
        var error = Assert.Throws<InvalidOperationException>(() => wrong.Data.Length);
        Assert.Contains("short", error.Message);
    }
}
