/*
 * Checks that the command line accepts a character only for its own side: 0 to 3 are survivors, 4
 * to 6 are hunters. A mismatch must give an exact error text and exit code 2.
 */
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.scenes;

public class MatchEntryTests
{
    /// <summary>
    /// The second row names no side, so survivor is the default. The last row gives the character
    /// before the side, so the two can only be compared once all arguments are read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--side", "survivor", "--character", "4" }, "--character 4 is a hunter; a survivor is 0..3 (or choose --side hunter)")]
    [InlineData(new[] { "--character", "6" }, "--character 6 is a hunter; a survivor is 0..3 (or choose --side hunter)")]
    [InlineData(new[] { "--side", "hunter", "--character", "3" }, "--character 3 is a survivor; a hunter is 4..6")]
    [InlineData(new[] { "--character", "0", "--side", "hunter" }, "--character 0 is a survivor; a hunter is 4..6")]
    public void CharacterOfTheOtherSide_IsRefusedWithExitCode2(string[] args, string error)
    {
        var result = CommandLine.Parse(args);

        Assert.Equal(error, result.Error);
        Assert.Equal(2, result.ExitCode);
    }

    /// <summary>
    /// The rows are the lowest and highest number of each side, where an off-by-one in the ranges
    /// would show.
    /// </summary>
    [Theory]
    [InlineData("survivor", "0")]
    [InlineData("survivor", "3")]
    [InlineData("hunter", "4")]
    [InlineData("hunter", "6")]
    public void CharacterOfItsOwnSide_IsTaken(string side, string character)
    {
        var result = CommandLine.Parse(new[] { "--scene", "Game", "--side", side, "--character", character });

        Assert.Null(result.Error);
        Assert.Equal(side, result.Options.Side);
        Assert.Equal(int.Parse(character), result.Options.Character);
    }
}
