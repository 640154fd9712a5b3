namespace RushLine.Content.Characters;

public enum HelmetStyle
{
    /// <summary>Shell, face mask and a stripe over the top.</summary>
    Classic,

    /// <summary>The heavy's closed helmet with a dark visor, in fixed colours.</summary>
    Visor,

    /// <summary>The boss: a classic helmet with horns.</summary>
    Horned,
}
