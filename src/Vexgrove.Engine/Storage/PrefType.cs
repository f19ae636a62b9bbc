namespace Vexgrove.Engine.Storage;

/// <summary>The type a preferences key was written with (stored with the value).</summary>
public enum PrefType
{
    Int = 1,
    Float = 2,
    String = 3,
    Bool = 4,
}
