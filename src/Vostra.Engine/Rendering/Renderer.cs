namespace Vostra.Engine;

/// <summary>Anything the host draws in world space, sorted by layer, order, then hierarchy.</summary>
public abstract class Renderer : Behaviour
{
    string _sortingLayerName = "Default";

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            sortingLayerValue = SortingLayer.GetLayerValueFromName(value);
        }
    }

    public int sortingLayerValue { get; private set; } = 1;
    public int sortingOrder { get; set; }

    /// <summary>Position in the last hierarchy walk; the tie-breaker of the draw order.</summary>
    internal int hierarchyIndex;
}
