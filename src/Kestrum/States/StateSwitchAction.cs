namespace Kestrum.States;

/// <summary>The state that was active and the one that is active now.</summary>
public delegate void StateSwitchAction(IState? previous, IState? current);
