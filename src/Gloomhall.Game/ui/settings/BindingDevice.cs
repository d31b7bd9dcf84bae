namespace Gloomhall.Game;

/// <summary>The two kinds of controls a player rebinds and is prompted for.</summary>
public enum BindingDevice { Keyboard, Gamepad }
