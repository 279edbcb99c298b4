namespace Cinevale;

/// <summary>One position of the level-up popup's strip of levels: its icon and level, or nothing past the table's end.</summary>
public readonly record struct LevelStripEntry(bool Shown, string Icon, string Level);
