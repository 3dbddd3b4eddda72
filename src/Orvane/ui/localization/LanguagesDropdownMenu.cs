using Vostra.Engine.UI;

namespace Orvane.UI;

/// <summary>One row of the language menu: a language name, the text shown for it and its picture.</summary>
public class LangOptions
{
    public string name = "";
    public string shortName = "";
    public Sprite? sprite;
}

/// <summary>
/// The language menu: one option per language of the phrase table. Choosing one takes effect at once on every
/// text (terms re-show themselves, data-bound texts are refreshed) and is kept for the next start.
/// </summary>
public class LanguagesDropdownMenu : MonoBehaviour
{
    public Dropdown? menu;
    public List<LangOptions> OptionList = new();

    public override void Start()
    {
        menu = GetComponent<Dropdown>();
        var main = LocalizationAssistant.main;
        if (menu == null || main == null) return;
        menu.ClearOptions();
        foreach (var language in main.languages)
        {
            var option = new Dropdown.OptionData(language.ToString());
            var row = OptionList.FirstOrDefault(r => r.name == option.text);
            if (row != null)
            {
                // names of languages are written in their own script; right-to-left ones need shaping like any text
                option.text = LocalizeUtilities.HasRtl(row.shortName) ? LocalizeUtilities.Persian(row.shortName) : row.shortName;
                option.image = row.sprite;
            }
            menu.options.Add(option);
        }
        menu.SetValueWithoutNotify(Math.Max(0, main.languages.IndexOf(main.current_language)));
        menu.RefreshShownValue();
        menu.onValueChanged.AddListener(Choose);
    }

    public void Choose(int index)
    {
        var main = LocalizationAssistant.main;
        if (main == null || index < 0 || index >= main.languages.Count) return;
        main.LearnLanguage(main.languages[index]);
        ItemCounter.RefreshAll();
    }
}
