using Xunit;

namespace SchoolEscape.Game.Tests.core;

/// <summary>Tests that touch the game's static singleton fields run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";
}
