/*
 * Chooses whether text too wide for its rectangle wraps or overflows it.
 */
namespace Vexgrove.Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
