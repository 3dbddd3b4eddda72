using Orvane.UI;
using Orvane.Profile;
using System.Collections;
using Vostra.Engine.UI;

namespace Orvane.Story;

/// <summary>
/// The first start's greeting: three lines typed out one after another; skip completes the line being typed, or
/// moves on, and the fourth press opens the story tablet.
/// </summary>
public class DialogController : CPanel
{
    public const string DIALOGUE_GREETINGS_TERM = "Popup/Dialog/Greetings_";
    public const string ALPHA_TAG_START = "<color=#73403200>";
    public const string ALPHA_TAG_END = "</color>";

    public Button? SkipDialogButton;
    public List<DialogView> views = new();
    public int skipCount = 4;
    public int skipCounter;
    public float charInSecond = 5f;

    Coroutine? _reveal;
    bool _revealing;

    public bool IsRevealing => _revealing;

    public override void Start()
    {
        StoryText.Bind(SkipDialogButton, Advance);
        Advance();
    }

    public void Advance()
    {
        if (_revealing)
        {
            FinishReveal();
            return;
        }
        skipCounter += 1;
        if (skipCounter >= skipCount) StoryText.Show(PageNames.TabletPopup);
        else _reveal = StartCoroutine(Reveal(DIALOGUE_GREETINGS_TERM + skipCounter));
    }

    void FinishReveal()
    {
        if (_reveal != null) StopCoroutine(_reveal);
        _reveal = null;
        _revealing = false;
        foreach (var view in views)
        {
            if (view.LoalizeText == null) continue;
            view.LoalizeText.enabled = true;
            view.LoalizeText.OnLocalize(true);
        }
    }

    IEnumerator Reveal(string term)
    {
        _revealing = true;
        foreach (var view in views)
        {
            if (view.LoalizeText == null) continue;
            view.LoalizeText.SetTerm(term);
            view.LoalizeText.enabled = false;
        }
        // the text already shown is the whole line, laid out: later characters are hidden by colour, not cut,
        // so the words do not jump to another line while typing
        // so the words do not jump to another line while typing. Right-to-left text is shaped in display order,
        // where hiding the tail would hide the start of each line: it is cut in reading order and shaped instead.
        var full = views.Select(v => v.text?.text ?? "").ToList();
        var logical = views.Select(v => StoryText.Translation(v.LoalizeText)).ToList();
        var rtl = logical.Select(LocalizeUtilities.HasRtl).ToList();
        float step = 1f / Math.Max(0.01f, charInSecond);
        int longest = views.Count == 0 ? 0 : Enumerable.Range(0, views.Count).Max(v => rtl[v] ? logical[v].Length : full[v].Length);
        for (int i = 0; i < longest; i++)
        {
            for (int v = 0; v < views.Count; v++)
            {
                var text = views[v].text;
                if (text == null) continue;
                if (rtl[v]) { if (i < logical[v].Length) StoryText.ShowPart(text, views[v].LoalizeText, logical[v], i); }
                else if (i < full[v].Length) text.text = full[v].Insert(i, ALPHA_TAG_START) + ALPHA_TAG_END;
            }
            yield return new WaitForSecondsRealtime(step);
        }
        _reveal = null;
        FinishReveal();
    }
}
