using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;
using ShareRecord = Veritale.Scripts.Narrative.Components.Share;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>
/// A business registry's web site. The player picks a name that the quest offers instead of typing it; a name the registry does
/// not hold shows a not-found result that can be captured as evidence, one that it holds leaves the page empty below the bar.
/// </summary>
public sealed partial class SearchCompanyViewController : AppScreen
{
    const float TypingSpeed = 20;
    const string View = "SearchCompany";

    public sealed class Configuration
    {
        public string? blockPk { get; set; }
        public Company[]? companies { get; set; }
        public ShareRecord? share { get; set; }
    }

    public sealed class Company
    {
        public string? name { get; set; }
        public bool exists { get; set; }
    }

    static readonly string[] _stateNames = [nameof(QuestState)];

    readonly List<SearchCompanyViewCell> _keywordViewCells = [];
    Configuration config = new();
    Company? _selectedCompany;
    QuestState? _questState;

    // Whether an open quest gives this page its configuration; only then may the not-found result be captured, so that a passed
    // quest's evidence cannot be taken again.
    bool _questGivesConfig;

    protected override void OnCreate()
    {
        backButton.Clicked += () =>
        {
            Sounds.StopAllSoundName("ui_typing");
            Send(new UIBackViewControllerCommand());
        };
        searchInputButton.Clicked += () => ShowList(true);
        clearSearchButton.Clicked += Clear;
        searchButton.Clicked += Search;
        notFoundHighlightButton.Clicked += () => Capture(config.share, feedback: true).Forget();
    }

    /// <summary>The news record that opens the page is not used: everything comes from the quest.</summary>
    public override void Setup(string data) => Subscribe(_stateNames, (_, now) => ChangeStateEvent(now));

    protected override void OnDisable()
    {
        Sounds.StopAllSoundName("ui_typing");
        base.OnDisable();
    }

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> now)
    {
        if (now.GetValueOrDefault(nameof(QuestState)) is QuestState quests)
        {
            _questState = quests;
            _questGivesConfig = false;
            // The earliest quest with a target configures the page; without one it keeps what it last read.
            foreach (var target in TargetsFor(_questState, View))
            {
                if (Read<Configuration>(target) is { } read) (config, _questGivesConfig) = (read, true);
                break;
            }
        }

        var use = NextUse();
        LoadHeader(use).Forget();
        ResetSearchBar();
        BuildList();
        LoadLanding(use).Forget();
        notFoundRect.Active = false;
        notFoundText.Text = Text("search_company_not_found_description");
        notFoundHighlightButton.Active = _questGivesConfig && config.share is not null;
    }

    async Task LoadHeader(Use use)
    {
        headerTitleText.Text = Text("search_company_header_title");
        urlText.Text = Text("search_company_url");
        var picture = await Images.GetPictureByName("search_company_header_image");
        if (use.IsCurrent) headerBackgroundImage.Sprite = picture;
    }

    void ResetSearchBar()
    {
        searchPlaceholderText.Text = Text("search_company_input_placeholder");
        searchPlaceholderText.Active = true;
        HideTypedName();
        ShowList(false);
    }

    void BuildList()
    {
        // Rows are made anew for each drawing, so that none keeps an earlier company or handler.
        foreach (var cell in _keywordViewCells) cell.Destroy();
        _keywordViewCells.Clear();
        foreach (var company in config.companies ?? [])
        {
            if (company is null) continue;
            var cell = Pool.Take<SearchCompanyViewCell>(keywordContentRect);
            cell.Setup(company, () => Pick(company));
            _keywordViewCells.Add(cell);
        }
    }

    async Task LoadLanding(Use use)
    {
        landingPanelRect.Active = true;
        topBarText.Text = Text("search_company_landing_topbar");
        landingText1.Text = Text("search_company_landing_text1");
        landingText2.Text = Text("search_company_landing_text2");
        landingText3.Text = Text("search_company_landing_text3");
        var icons = (Image[])[landingIcon1, landingIcon2, landingIcon3];
        for (var i = 0; i < icons.Length; i++)
        {
            var picture = await Images.GetPictureByName($"search_company_landing_icon{i + 1}");
            if (!use.IsCurrent) return;
            icons[i].Sprite = picture;
        }
    }

    void ShowList(bool open) => keywordListPanelRect.Active = searchFullBackgroundImage.Active = open;

    void HideTypedName()
    {
        Tween.Kill(searchText);
        searchTextPanelRect.Active = false;
    }

    void Pick(Company company)
    {
        _selectedCompany = company;
        Sounds.PlaySound("ui_typing", false);
        searchTextPanelRect.Active = true;
        searchText.Text = "";
        _ = searchText.TypeTextAtSpeed(company.name, TypingSpeed).OnComplete(() => Sounds.StopAllSoundName("ui_typing"));
        searchPlaceholderText.Active = false;
        ShowList(false);
    }

    void Clear()
    {
        ShowList(false);
        HideTypedName();
        searchPlaceholderText.Active = true;
        landingPanelRect.Active = true;
        notFoundRect.Active = false;
        _selectedCompany = null;
    }

    /// <summary>A company the registry holds leaves the page empty below the bar: the site has nothing to warn about.</summary>
    void Search()
    {
        if (_selectedCompany is null) return;
        landingPanelRect.Active = notFoundRect.Active = false;
        if (!_selectedCompany.exists) notFoundRect.Active = true;
    }
}
