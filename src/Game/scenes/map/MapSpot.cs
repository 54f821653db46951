using SchoolEscape.Engine.Mathematics;

namespace SchoolEscape.Game.scenes.map;

/// <summary>A placed thing: its position on the ground and the yaw it faces, in degrees.</summary>
public readonly record struct MapSpot(string Name, Vector3 Position, float Yaw = 0f, int Kind = 0);
