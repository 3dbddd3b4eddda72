using Orvane.UI;
using Orvane.Profile;
namespace Orvane.Story;

/// <summary>Stores the name the player typed ("Guest" when left empty) and goes on to the map.</summary>
public class EnterNameController : CPanel
{
    public List<EnterNameView> views = new();

    public override void Start()
    {
        foreach (var view in views)
        {
            var v = view;
            StoryText.Bind(v.EnterButton, () => Enter(v.inputName_ForEnterButton?.text ?? ""));
        }
    }

    public void Enter(string typed)
    {
        ProfileAssistant.main?.SetProfileName(typed.Trim());
        StoryText.Show(PageNames.LevelList);
    }
}
