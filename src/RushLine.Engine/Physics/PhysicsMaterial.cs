namespace RushLine.Engine.Physics;

/// <summary>
/// How a collider's surface meets others: bounciness and friction, each 0..1. Materials are shared by
/// reference like assets; to change a surface, assign a new material to the collider. When two surfaces
/// touch, the larger of their values applies. The solver knows one friction coefficient per contact: the
/// dynamic friction; the static value is kept for the data's sake and never lower than the dynamic one.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>What a collider without a material of its own uses.</summary>
    public static readonly PhysicsMaterial Default = new("Default", bounciness: 0f, dynamicFriction: 0.6f, staticFriction: 0.6f);

    public PhysicsMaterial(float bounciness, float dynamicFriction, float staticFriction)
        : this("Material", bounciness, dynamicFriction, staticFriction) { }

    public PhysicsMaterial(string name, float bounciness, float dynamicFriction, float staticFriction)
    {
        Check(bounciness, nameof(bounciness), 1f);
        Check(dynamicFriction, nameof(dynamicFriction), float.MaxValue);
        Check(staticFriction, nameof(staticFriction), float.MaxValue);
        Name = name;
        Bounciness = bounciness;
        DynamicFriction = dynamicFriction;
        StaticFriction = staticFriction;
    }

    public string Name { get; }

    /// <summary>0 keeps a body on the surface it hits, 1 bounces it back at its full speed.</summary>
    public float Bounciness { get; }

    public float DynamicFriction { get; }

    public float StaticFriction { get; }

    static void Check(float value, string field, float max)
    {
        if (!float.IsFinite(value) || value < 0f || value > max)
            throw new ArgumentOutOfRangeException(field, value, $"a physics material's {field} must be between 0 and {(max == 1f ? "1" : "any finite value")}");
    }

    public override string ToString() => $"{Name} (bounciness {Bounciness}, friction {DynamicFriction}/{StaticFriction})";
}
