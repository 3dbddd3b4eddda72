using Orvane.Levels;
using Orvane.Profile;
using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The card that greets what a level brings for the first time: after the goal card gives way, before the board
/// and its tutorial hint, each new feature with its picture and one line. A player sees each feature's card once;
/// the features are marked seen in the profile as their card is shown. More than <see cref="RowsPerCard"/> new
/// features come in turn, the button saying "Next" until the last card.
/// </summary>
public class FeatureIntroController : CPanel, IKeyboardPanel
{
    public const int RowsPerCard = 4;

    /// <summary>One line of the card: its picture and its text.</summary>
    public sealed class Row
    {
        public RectTransform? root;
        public Image? picture;
        public Text? text;
    }

    public Row[] rows = [];
    public RectTransform? window;
    public Button? GotItButton;
    public Text? GotItLabel;
    public float rowHeight = 108f;
    /// <summary>Height of the window without its rows: the title above them and the button below.</summary>
    public float frameHeight = 240f;
    /// <summary>The feature's picture; the scene paints them.</summary>
    public Func<LevelFeature, Sprite?> pictureOf = _ => null;

    int _first;

    public override void OnEnable()
    {
        base.OnEnable();
        _first = 0;
        PopupLabels.Bind(GotItButton, Next);
        ShowCard();
    }

    public override void RefreshTexts() => ShowCard();

    int CardCount => Math.Min(RowsPerCard, Math.Max(0, FeatureIntroFlow.pending.Count - _first));

    void ShowCard()
    {
        int count = CardCount;
        bool rtl = LocalizationManager.IsRight2Left;
        float top = (count - 1) * rowHeight / 2f;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            bool used = i < count;
            row.root?.gameObject.SetActive(used);
            if (!used || row.root == null) continue;
            var feature = FeatureIntroFlow.pending[_first + i];
            row.root.anchoredPosition = new Vector2(0, top - i * rowHeight);
            if (row.picture != null)
            {
                row.picture.sprite = pictureOf(feature);
                var at = row.picture.rectTransform.anchoredPosition;
                row.picture.rectTransform.anchoredPosition = new Vector2(rtl ? Math.Abs(at.X) : -Math.Abs(at.X), at.Y);
            }
            if (row.text != null)
            {
                var at = row.text.rectTransform.anchoredPosition;
                row.text.rectTransform.anchoredPosition = new Vector2(rtl ? -Math.Abs(at.X) : Math.Abs(at.X), at.Y);
                PopupLabels.Set(row.text, PopupLabels.Tr(FeatureIntro.TermOf(feature)));
            }
        }
        if (window != null) window.sizeDelta = new Vector2(window.sizeDelta.X, frameHeight + Math.Max(1, count) * rowHeight);
        bool last = _first + RowsPerCard >= FeatureIntroFlow.pending.Count;
        PopupLabels.Set(GotItLabel, PopupLabels.Tr(last ? "FeatureIntro/GotIt" : "FeatureIntro/Next"));
        MarkSeen(count);
    }

    void MarkSeen(int count)
    {
        var assistant = ProfileAssistant.main;
        var profile = assistant?.local_profile;
        if (profile == null || count == 0) return;
        bool changed = false;
        for (int i = _first; i < _first + count; i++)
        {
            var name = FeatureIntroFlow.pending[i].ToString();
            if (profile.HasSeenFeature(name)) continue;
            profile.SetFeatureSeen(name);
            changed = true;
        }
        // written at once: a card is not shown again because the game was closed before the next page
        if (changed) assistant!.SaveUserInventory();
    }

    /// <summary>The button: the next card, or the board after the last one.</summary>
    public void Next()
    {
        if (_first + RowsPerCard < FeatureIntroFlow.pending.Count)
        {
            _first += RowsPerCard;
            ShowCard();
            return;
        }
        FeatureIntroFlow.Done();
        var ui = UIAssistant.main;
        if (ui != null && ui.GetCurrentPage() == PageNames.FeatureIntro) ui.ShowPage(PageNames.Field);
    }

    public Selectable? KeyboardDefault() => GotItButton;

    public bool KeyboardCancel()
    {
        Next();
        return true;
    }
}
