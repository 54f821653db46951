namespace SchoolEscape.Game.content.models;

/// <summary>What a block of the map is made of; decides its colour and whether it blocks.</summary>
public enum Surface { Grass, Pavement, Track, Floor, OuterWall, BuildingWall, Pillar, Trim, Wood, Blackboard, Planter, Water, Gate }
