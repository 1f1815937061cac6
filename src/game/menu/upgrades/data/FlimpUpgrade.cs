/// <summary>One level of a super power that can be bought.</summary>
public abstract record FlimpUpgrade(int Cost)
{
    /// <summary>The key of the text that describes it; empty where each character has a text of its own.</summary>
    public virtual string LocalizedString => "";

    /// <summary>What it adds to the modifier of its kind.</summary>
    public abstract float Amount { get; }
}

/// <summary>The power lasts some seconds longer.</summary>
public sealed record AbilityLengthUpgrade(int Cost, float Length) : FlimpUpgrade(Cost)
{
    public override string LocalizedString => "GENERIC_POWER_DESC_1";
    public override float Amount => Length;
}

/// <summary>The power is stronger. Multipliers are added to 1, not multiplied.</summary>
public sealed record AbilityStrengthUpgrade(int Cost, float Multiplier) : FlimpUpgrade(Cost)
{
    public override float Amount => Multiplier;
}

/// <summary>The power yields currency of the next higher value.</summary>
public sealed record FlimpPowerUpgrade(int Cost) : FlimpUpgrade(Cost)
{
    public override float Amount => 1;
}
