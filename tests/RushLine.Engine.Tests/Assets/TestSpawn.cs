/*
 * Nested object of TestLevel that holds a template reference.
 */
using System.Numerics;

namespace RushLine.Engine.Tests.Assets;

public sealed class TestSpawn
{
    public Vector3 Position;
    public TestTemplate? Template;
}
