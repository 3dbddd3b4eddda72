namespace Vostra.Engine.UI;

/// <summary>Something with a size it would like to have; -1 means no opinion on that axis.</summary>
public interface ILayoutElement
{
    float preferredWidth { get; }
    float preferredHeight { get; }
}
