namespace Brindlemark.Game;

/// <summary>A prize of the energy wheel and lottery; ids run from 1 without gaps.</summary>
public sealed record DREnergyFree(int Id, int EnertyOption, int EnertyReward, int Probability) : DataRow(Id);
