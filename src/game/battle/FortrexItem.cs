namespace Korvanta.Game;

/// <summary>The base record of the items of the battle databases.</summary>
public class FortrexItem
{
    /// <summary>The item's number; otherwise items are referred to by their place in their list.</summary>
    public int ID;

    public string name = "";

    public Sprite? icon;
}

/// <summary>A damage or armor type.</summary>
public class DAType : FortrexItem
{
    /// <summary>The description.</summary>
    public string desp = "";
}

/// <summary>A kind of damage that attacks deal.</summary>
public sealed class DamageType : DAType;

/// <summary>A kind of armor: a damage multiplier for each damage type, in the order of the damage types.</summary>
public sealed class ArmorType : DAType
{
    public List<float> modifiers = [];
}
