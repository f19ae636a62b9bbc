namespace Vexgrove.Engine.UI;

/// <summary>Truncate drops the lines that do not fit (the first line always shows).</summary>
public enum VerticalWrapMode { Truncate, Overflow }
