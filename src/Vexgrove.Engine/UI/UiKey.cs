namespace Vexgrove.Engine.UI;

/// <summary>The keys text editing listens to.</summary>
public enum UiKey { Backspace, Delete, Left, Right, Home, End, Enter, Escape, Tab, Up, Down, SelectAll, Copy, Paste, Cut }
