namespace Gloomhall.Game;

/// <summary>What the running pumpkin is doing; <see cref="Inactive"/> is never entered, the pumpkin only switches itself off.</summary>
public enum RunningPumpkinState { Inactive = 0, Running = 1, WaitingForPlayer = 2, Sitting = 3 }
