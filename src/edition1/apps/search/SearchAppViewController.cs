/*
 * Runs the search screen as a loop: taps send commands, and the changed SearchAppState comes back
 * through ChangeStateEvent, which redraws the keyword list, the typed keyword, the picker and the
 * quest hints. Setup must read the gallery state before it draws the grid, and QuestState decides
 * which tiles and buttons are marked. Keyword rows and picture tiles come from a pool and are
 * returned before each redraw. Starting a search shows a short loading pause and then pushes a
 * result screen with the chosen keyword or picture written as JSON.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.SearchApp;

/// <summary>
/// The search app's first screen: a web search in which the player picks keywords instead of typing, or searches by a picture
/// of the gallery. It never changes the search itself; it redraws from "SearchAppState".
/// </summary>
public sealed partial class SearchAppViewController : AppScreen
{
    const float TypingSpeed = 20, Slide = 0.2f;

    static readonly string[] _stateName = [nameof(SearchAppState), nameof(QuestState)];

    readonly List<SearchListViewCell> _searchListViewCells = [];
    readonly List<SearchGalleryImageViewCell> _searchGalleryImageViewCells = [];
    SearchTag? _selectedTag;
    SearchAppState? _searchAppState;
    GalleryAppState _galleryState = new();
    QuestState? _questState;
    /// <summary>
    /// The picker state last drawn. Comparing it with the new state makes the panel slide just on a
    /// change, not again at each redraw while it stays open.
    /// </summary>
    bool _isOpenGallery;

    protected override void OnCreate()
    {
        searchTextButton.Clicked += () => SearchButtonAction().Forget();
        searchInputButton.Clicked += () => Send(new UISearchPopupTextListCommand(true));
        closeInputButton.Clicked += CloseList;
        bgCloseInputButton.Clicked += CloseList;
        closeGalleryButton.Clicked += () => Send(new UISearchPopupGalleryCommand(false));
        searchPictureButton.Clicked += () => SearchPicture().Forget();
        searchImageButton.Clicked += () => Send(new UISearchPopupGalleryCommand(true));
        searchText.Text = Text("search_placeholder_default");
        LoadBackground().Forget();
    }

    public override void Setup(string data)
    {
        searchTextHighlight.Active = searchPictureHighlight.Active = loadingPanel.Active = false;
        // Read once here and not subscribed to, so later gallery changes show only after another
        // Setup. If the state is absent, the present _galleryState stays.
        if (Manager.GetState(["GalleryAppState"]).GetValueOrDefault("GalleryAppState") is GalleryAppState gallery) _galleryState = gallery;
        Subscribe(_stateName, (_, now) => ChangeStateEvent(now));
        SetupGallery();
    }

    protected override void OnDisable()
    {
        // Leaving in the middle of a word would otherwise depend on the typing tween's completion
        // to end the sound.
        Sounds.StopAllSoundName("ui_typing");
        base.OnDisable();
    }

    async Task LoadBackground() => bgImage.Sprite = await Images.GetPictureByName("search_bg");

    void CloseList()
    {
        Sounds.StopAllSoundName("ui_typing");
        Send(new UISearchPopupTextListCommand(false));
    }

    void ChangeStateEvent(IReadOnlyDictionary<string, State?> now)
    {
        if (now.GetValueOrDefault(nameof(QuestState)) is QuestState quests)
        {
            _questState = quests;
            // Draws the hints as if the screen were at rest; when the event carries a search state
            // too, the call at the end of this method sets them again with the real values.
            SetHighlight(false, false);
        }

        if (now.GetValueOrDefault(nameof(SearchAppState)) is not SearchAppState state) return;
        foreach (var cell in _searchListViewCells) Pool.Return(cell);
        // Cleared along with the return, or the next redraw would hand the same rows back to the
        // pool twice.
        _searchListViewCells.Clear();

        _searchAppState = state;
        _selectedTag = state.selectedKeyword;
        // Offered keywords are what opens the list: three of them show the list and the dimming
        // and hide the picture button, while null or none does the reverse.
        var offered = state.availableSearchKeyword ?? [];
        var chosen = _selectedTag is not null;
        searchTextPanel.Active = chosen;
        searchBgWithTextTransform.Active = searchListContent.Active = offered.Length > 0;
        searchImageButton.Active = offered.Length == 0;
        TypeKeyword();
        placeholderText.Text = Text(offered.Length > 0 ? "search_placeholder_text" : "search_placeholder_default");
        placeholderText.Active = !chosen;

        for (var i = 0; i < offered.Length; i++)
        {
            // Declared inside the loop so that each row's handler keeps its own keyword; a handler
            // using i would see its final value.
            var keyword = offered[i];
            var cell = Pool.Take<SearchListViewCell>(keywordRows);
            cell.Setup(Manager.GetDB(), keyword, () => Send(new UISearchSelectTextCommand(keyword)));
            _searchListViewCells.Add(cell);
        }

        if (_isOpenGallery && !state.openGallery) ClosePicker();
        else if (!_isOpenGallery && state.openGallery) OpenPicker();
        _isOpenGallery = state.openGallery;
        SetupGallery();
        SetHighlight(chosen, offered.Length > 0);
    }

    void TypeKeyword()
    {
        // Stops a typing still in progress, which would go on writing over the text set below.
        Tween.Kill(searchText);
        if (_selectedTag is null)
        {
            searchText.Text = "";
            return;
        }

        var name = Manager.GetDB().Get<SearchTag>("SearchTagData", _selectedTag.pk ?? "")?.name ?? "";
        Sounds.StopAllSoundName("ui_typing");
        // A redraw with the same keyword fully shown does not type it again. If the tween was
        // stopped at 5 of 12 characters, the test fails and the word starts over.
        if (searchText.Text == name && searchText.VisibleCharacters >= searchText.CharacterCount) return;
        Sounds.PlaySound("ui_typing", false);
        searchText.Text = "";
        _ = searchText.TypeTextAtSpeed(name, TypingSpeed).OnComplete(() => Sounds.StopAllSoundName("ui_typing"));
    }

    void SetupGallery()
    {
        var questKey = "";
        foreach (var target in TargetsFor(_questState, "Search"))
        {
            // With several picture targets the last key wins; with none the key stays empty.
            if (JsonRules.TextOf(target["type"]) == "picture" && JsonRules.TextOf(target["eventKey"]) is { } key) questKey = key;
        }

        foreach (var cell in _searchGalleryImageViewCells) Pool.Return(cell);
        _searchGalleryImageViewCells.Clear();
        var chosen = _searchAppState?.selectedPicture;
        foreach (var item in _galleryState.items.Where(item => item.type == "image"))
        {
            // A tile is marked when its key contains the quest's: "cat" marks "cat_01" but, being
            // case-sensitive, not "Cat_01". The length test matters because every string contains
            // the empty one.
            var marked = !string.IsNullOrEmpty(item.eventKey) && questKey.Length > 0 && item.eventKey.Contains(questKey, StringComparison.Ordinal);
            var cell = Pool.Take<SearchGalleryImageViewCell>(searchGalleryTransform);
            cell.Setup(item, marked, () =>
            {
                Send(new UISearchSelectPictureCommand(item));
                Sounds.PlaySound("ui_click");
            }).Forget();
            // Compared by path, since the chosen picture and the gallery item may be different
            // objects.
            cell.SetupHighlight(chosen is not null && chosen.coverImagePath == item.coverImagePath);
            _searchGalleryImageViewCells.Add(cell);
        }

        searchPictureButton.Interactable = chosen is not null;
    }

    // The hints show only at rest: no keyword chosen and the list closed.
    void SetHighlight(bool chosen, bool offered)
    {
        // Until a quest state has arrived the hints stay as Setup left them, hidden.
        if (_questState is null) return;
        searchTextHighlight.Active = searchPictureHighlight.Active = false;
        if (chosen || offered) return;
        foreach (var target in TargetsFor(_questState, "Search"))
        {
            switch (JsonRules.TextOf(target["type"]))
            {
                case "text":
                    searchTextHighlight.Active = true;
                    break;
                case "picture":
                    searchPictureHighlight.Active = true;
                    break;
            }
        }
    }

    async Task SearchButtonAction()
    {
        // Copies the keyword before the wait, so the result page gets the one chosen at the press.
        // With none chosen the button opens the list instead.
        if (_selectedTag is not { } tag)
        {
            Send(new UISearchPopupTextListCommand(true));
            return;
        }

        await Searching(500, 2000);
        Send(new UIPushViewControllerCommand("SearchResultViewController", JsonRules.Write(tag)));
    }

    async Task SearchPicture()
    {
        if (_searchAppState?.selectedPicture is null) return;
        await Searching(1000, 2000);
        Send(new UIPushViewControllerCommand("SearchResultPictureViewController", JsonRules.Write(_searchAppState.selectedPicture)));
    }

    /// <summary>Pretends to search for a random moment behind the loading mark, with the input locked.</summary>
    async Task Searching(int fromMs, int toMs)
    {
        loadingPanel.Active = true;
        Send(new UILockCanvasCommand(true, false));
        // The bounds are milliseconds and the delay is in seconds: a draw of 1250 waits 1.25.
        await Clock.Delay(Chance.Source.Next(fromMs, toMs) / 1000f);
        loadingPanel.Active = false;
        Send(new UILockCanvasCommand(false, false));
    }

    void OpenPicker()
    {
        Tween.Kill(selectImagePanelRect);
        selectImagePanelRect.Active = true;
        // From() plays the move backwards, from above the screen to the current position, so a
        // position left by an interrupted closing must be reset first. With a height of 1600 it
        // runs from -1600 to 0.
        selectImagePanelRect.Position = Vector2.Zero;
        _ = selectImagePanelRect.MoveYTo(-selectImagePanelRect.Height, Slide).From();
    }

    void ClosePicker()
    {
        Tween.Kill(selectImagePanelRect);
        // Hidden only once the slide ends, or the movement would not be seen.
        _ = selectImagePanelRect.MoveYTo(-selectImagePanelRect.Height, Slide).OnComplete(() => selectImagePanelRect.Active = false);
    }
}
