using RushLine.Core.Util;
using RushLine.Engine.Core;

namespace Lumo.Visual;

/// <summary>The scene's camera units, found by id or by type.</summary>
public sealed class CamerasManager : SceneSingleton<CamerasManager>
{
    [NonSerialized] public List<CameraUnit> _cameras = new();

    public void AddCameraUnit(CameraUnit unit)
    {
        if (!_cameras.Contains(unit)) _cameras.Add(unit);
    }

    /// <summary>The first live unit with this id, or null.</summary>
    public CameraUnit? GetCameraById(int id) => _cameras.Find(c => c.IsAlive() && c.Id == id);

    public CameraUnit? GetCameraByType(CameraTypes type) => _cameras.Find(c => c.IsAlive() && c._cameraType == type);
}
