/*
 * Turns one map button into one of three states by comparing its level with the profile's current
 * level: equal is the level to play, higher is locked, lower is open. Initialize picks the state
 * and can run again on a live button, as LevelMap.UpdateMap does whenever the level list page is
 * shown, so each state sets again what another may have changed. OnClick arrives from a map tap or
 * from Enter on the keyboard and either loads the level or starts the shake and hint coroutine.
 */
using System.Collections;
using Orvane.Board;
using Orvane.Levels;
using Orvane.Profile;
using Orvane.Audio;

namespace Orvane.UI;

/// <summary>
/// A level on the map: its number (always shown), the stars it has earned, the icon of its goal, a padlock while
/// locked and an idle animation on the level to play next. A tap on a locked level shakes it and names the level
/// that opens it.
/// </summary>
public class LevelButton : MonoBehaviour
{
    public int level;
    public GameObject? Text;
    public ScoreStarFromMemory? stars;
    public TextMesh? level_number;
    public SpriteRenderer? background;
    public SpriteRenderer? boolbSprite;
    /// <summary>
    /// Paired by index with sprites: the goal at position 2 here uses the icon at position 2 there,
    /// so both lists must keep the same order.
    /// </summary>
    public List<FieldTarget> targets = new();
    public List<Sprite> sprites = new();
    public Sprite? open_sprite;
    public Sprite? locked_sprite;
    public Sprite? current_sprite;
    public Sprite? current_background;
    public Vector3 lockScale = new(1.1f, 1.1f, 1f);
    public Vostra.Engine.Animation? anim;

    /// <summary>The part that pulses and shakes: the disc with its number, stars and icons.</summary>
    public Transform? body;

    /// <summary>The padlock badge and the "win level N first" bubble.</summary>
    public GameObject? lockBadge;
    public GameObject? lockedHint;
    public TextMesh? lockedHintText;

    public Color numberColor = Color.white;
    public Color lockedNumberColor = new(0.93f, 0.93f, 0.97f, 1f);

    public MapLocation? location;
    Coroutine? _shake;

    static UserProfile? Profile => ProfileAssistant.main?.local_profile;
    /// <summary>
    /// Without a profile this falls back to 1, so button 1 is the one to play and the others above
    /// it are locked.
    /// </summary>
    int CurrentLevel => Profile?.CurrentLevel ?? 1;

    public bool IsCurrent => level == CurrentLevel;

    public void Initialize()
    {
        if (stars != null)
        {
            stars.level = level;
            stars.Resresh();
        }
        if (level_number != null) level_number.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lockedHint?.SetActive(false);
        if (IsCurrent)
        {
            if (anim != null) anim.Play("Idle");
            if (background != null)
            {
                background.sprite = current_background ?? open_sprite;
                background.transform.localScale = Vector3.One;
            }
            ShowGoal(current_sprite);
            Text?.SetActive(true);
            stars?.gameObject.SetActive(true);
            lockBadge?.SetActive(false);
            if (level_number != null) level_number.color = Color.white;
        }
        else
        {
            // A button that was current may have been stopped in mid-pulse, so its body goes back
            // to normal size.
            anim?.Stop();
            if (body != null) body.localScale = Vector3.One;
        }
        // The current level is neither locked nor passed to Unlock, which would replace its goal
        // icon and hide Text again.
        if (IsLocked()) Lock();
        else if (!IsCurrent) Unlock();
    }

    public bool IsLocked() => CurrentLevel < level;

    public void Lock()
    {
        boolbSprite?.gameObject.SetActive(false);
        if (background != null)
        {
            if (locked_sprite != null) background.sprite = locked_sprite;
            background.transform.localScale = lockScale;
        }
        stars?.gameObject.SetActive(false);
        Text?.SetActive(false);
        lockBadge?.SetActive(true);
        if (level_number != null) level_number.color = lockedNumberColor;
    }

    public void Unlock()
    {
        if (background != null)
        {
            if (open_sprite != null) background.sprite = open_sprite;
            background.transform.localScale = Vector3.One;
        }
        // IndexOf gives -1 for a goal not in the list, and Math.Max turns that into 0, the first
        // icon; a missing profile or level record also ends at 0. An index past the end of sprites
        // hides the icon.
        int index = Profile == null || !Level.all.TryGetValue(level, out var record) ? 0 : Math.Max(0, targets.IndexOf(record.target));
        ShowGoal(index < sprites.Count ? sprites[index] : null);
        stars?.gameObject.SetActive(true);
        Text?.SetActive(false);
        lockBadge?.SetActive(false);
        if (level_number != null) level_number.color = numberColor;
    }

    void ShowGoal(Sprite? sprite)
    {
        if (boolbSprite == null) return;
        boolbSprite.sprite = sprite;
        boolbSprite.gameObject.SetActive(sprite != null);
    }

    public void OnClick()
    {
        location ??= GetComponentInParent<MapLocation>();
        FieldBackground.background = location?.background;
        UIAssistant.RaiseScreenResize();
        if (IsLocked())
        {
            AudioAssistant.Shot("SwapFailed");
            // Two shakes would both write the position, and the older one would hide the hint too
            // early for the second tap.
            if (_shake != null) StopCoroutine(_shake);
            _shake = StartCoroutine(ShakeAndHint());
            return;
        }
        Level.LoadLevel(level);
    }

    /// <summary>A quick side-to-side shake of the button and, above it, which level must be won first.</summary>
    IEnumerator ShakeAndHint()
    {
        var shaken = body ?? transform;
        if (lockedHint != null)
        {
            // Level 8 names level 7; the lower bound keeps the text from naming a level below 1.
            if (lockedHintText != null) lockedHintText.text = MapTexts.World(MapTexts.LockedHint, Math.Max(1, level - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            lockedHint.SetActive(true);
        }
        const float shakeSeconds = 0.4f;
        for (float t = 0; t < shakeSeconds; t += Time.unscaledDeltaTime)
        {
            // Fades the swing from full to nothing: at 0.2 of 0.4 seconds k is 0.5, so the reach
            // is 0.06 units instead of 0.12.
            float k = 1f - t / shakeSeconds;
            shaken.localPosition = new Vector3(MathF.Sin(t * 60f) * 0.12f * k, 0, 0);
            yield return null;
        }
        // The last frame of the loop can leave a small offset, so the rest position is set
        // outright.
        shaken.localPosition = Vector3.Zero;
        yield return new WaitForSecondsRealtime(1.6f);
        lockedHint?.SetActive(false);
        _shake = null;
    }
}
