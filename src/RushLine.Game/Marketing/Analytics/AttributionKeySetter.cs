using RushLine.Engine.Analytics;
using RushLine.Engine.Core;

namespace Lumo.Analytics;

/// <summary>Hands the developer key (from the settings, never from code) to the install-attribution component beside it.</summary>
public sealed class AttributionKeySetter : Behaviour
{
    public AttributionClient? attributionComponent;
    public string AndroidDevKey = "";
    public string iOSDevKey = "";

    public string GetDevKey() => AndroidDevKey;

    // In Start rather than on creation: the scene data fills the keys in after the component is added.
    protected override void Start()
    {
        attributionComponent ??= GetComponent<AttributionClient>();
        if (attributionComponent is not null) attributionComponent.DevKey = AndroidDevKey;
        KeepAcrossLoads(Transform.Root.SceneObject);
    }
}
