/*
 * Names the four combinations of bold and italic, Normal being the default.
 */
namespace Vexgrove.Engine.UI;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
