using System.Globalization;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>
/// Keeps one copy of an object across scene loads: the id is the name, position and rotation; a copy
/// that a reloaded scene brings finds the first one and removes itself.
/// </summary>
public sealed class DontDestroyCS : Behaviour
{
    public string objectID = "";

    protected override void Awake()
    {
        var p = transform.position;
        objectID = string.Create(CultureInfo.InvariantCulture, $"{gameObject.name}{p}{transform.localRotationZ}");
    }

    protected override void Start()
    {
        foreach (var other in FindObjectsOfType<DontDestroyCS>())
            if (other != this && other.objectID == objectID)
            {
                Destroy(gameObject);
                return;
            }
        DontDestroyOnLoad(gameObject);
    }
}
