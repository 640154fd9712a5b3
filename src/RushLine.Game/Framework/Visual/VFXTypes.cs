namespace Lumo.Visual;

/// <summary>The kinds of pooled effect.</summary>
public enum VFXTypes
{
    hair = 0,
    spray = 1,
    plusOne = 2,
    coinShower = 3,
    flyingCoins = 4,
}
