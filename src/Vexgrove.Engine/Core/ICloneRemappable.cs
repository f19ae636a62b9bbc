namespace Vexgrove.Engine.Core;

/// <summary>
/// A field value that holds references into its object's hierarchy (event listener lists, for example)
/// and must point at the copies after a clone. <paramref name="map"/> returns the copy of an object of the
/// original hierarchy, or the object itself when it lies outside it.
/// </summary>
public interface ICloneRemappable
{
    object CloneRemapped(Func<object, object> map);
}
