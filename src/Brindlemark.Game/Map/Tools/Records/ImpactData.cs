namespace Brindlemark.Game;

/// <summary>The combat figures of a tool object.</summary>
public sealed record ImpactData(int HP, int Attack, int Defense);
