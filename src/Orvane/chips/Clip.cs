namespace Orvane.Chips;

/// <summary>A named clip of a chip template. Equal by name; hashed by identity.</summary>
public sealed class Clip
{
    public string name = "";
    public AnimationClip? clip;

    public Clip() { }

    public Clip(string name, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public override bool Equals(object? obj) => obj is Clip other && other.name == name;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
