/*
 * Spawns a copy of the gift's picture at start_pos and hands it to a MoveScaleEffect, which flies
 * it to stop_pos and destroys it. GratitudeLetterConroller finds this component through Instance
 * and sets start_pos and sprite before calling InitAnimation, which reads them at once.
 */
using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>Sends a thank-you gift from the letter to the map's rewards button.</summary>
public class LetterRewardAnimation : MonoBehaviour
{
    public static LetterRewardAnimation? Instance { get; private set; }

    public Template? template;
    /// <summary>Where the gift lands; the map keeps it on its rewards button.</summary>
    public Vector3 stop_pos;
    public Vector3 start_pos;
    public Sprite? sprite;
    public Transform? parrent;

    public override void Awake()
    {
        Instance = this;
        parrent ??= transform;
    }

    public override void OnDestroy()
    {
        // An older instance destroyed after a newer one woke must not clear the newer one's
        // registration.
        if (Instance == this) Instance = null;
    }

    public MoveScaleEffect? InitAnimation()
    {
        if (template == null) return null;
        var go = Instantiate(template, parrent ?? transform);
        go.transform.position = start_pos;
        go.transform.localScale = Vector3.One;
        var image = go.GetComponentInChildren<Vostra.Engine.UI.Image>(true);
        if (image != null && sprite != null) image.sprite = sprite;
        var effect = go.GetComponent<MoveScaleEffect>() ?? go.AddComponent<MoveScaleEffect>();
        // Type 1 makes the effect trigger LetterRewardEvent on landing.
        effect.type = 1;
        effect.StartEffect(stop_pos);
        return effect;
    }

    internal static void ResetStatics() => Instance = null;
}
