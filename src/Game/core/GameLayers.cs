using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Physics;

namespace SchoolEscape.Game.core;

/// <summary>The game's physics layers, named for the engine when the game's code is first loaded.</summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Machine = 9;
    public const int Object = 10;
    public const int Prop = 11;
    public const int Hunter = 12;

    /// <summary>Names the layers; safe to call again.</summary>
    public static void Name()
    {
        LayerMask.NameLayer(Player, "Player");
        LayerMask.NameLayer(Machine, "Machine");
        LayerMask.NameLayer(Object, "Object");
        LayerMask.NameLayer(Prop, "Prop");
        LayerMask.NameLayer(Hunter, "Hunter");
    }

    // Before any of the game's classes runs, so the lookups some of them cache in static fields find the names.
#pragma warning disable CA2255 // the game's code is loaded by its one application; this is its start-up
    [ModuleInitializer]
    internal static void NameAtLoad() => Name();
#pragma warning restore CA2255
}
