/*
 * Tags camera units for lookup by type; a unit starts as other, not the zero value.
 */
namespace Lumo.Visual;

public enum CameraTypes
{
    mainCamera = 0,
    other = 1,
}
