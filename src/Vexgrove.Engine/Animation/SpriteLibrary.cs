using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Animation;

/// <summary>The skin an object's animator draws with; swapping the asset re-skins every clip at once.</summary>
public sealed class SpriteLibrary : Component
{
    public SpriteLibraryAsset? spriteLibraryAsset { get; set; }

    public string Resolve(string key) => spriteLibraryAsset?.Resolve(key) ?? key;
}
