namespace Brindlemark.Game;

/// <summary>One order of a split budget: so many elements of a level, counted from 1.</summary>
public readonly record struct SpecialOrderItemLvCount(int lv, int count, float difficulty);
