using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Game.scenes.map;

/// <summary>An axis-aligned box of the map: ground, wall, furniture or decoration.</summary>
public readonly record struct MapBlock(string Name, Vector3 Center, Vector3 Size, Surface Surface, bool Solid = true);
