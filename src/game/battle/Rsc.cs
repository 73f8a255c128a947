namespace Korvanta.Game;

/// <summary>A kind of in-battle resource and its current amount.</summary>
public sealed class Rsc : FortrexItem
{
    public int value;

    public Rsc Clone() => new() { ID = ID, name = name, icon = icon, value = value };

    /// <summary>The same kind: the same number, name and icon.</summary>
    public bool IsMatch(Rsc? other) => other is not null && other.ID == ID && other.name == name && other.icon == icon;
}
