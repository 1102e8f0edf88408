using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.TabBar
{
    /// <summary>The four tabs at the foot of the map: each opens its screen, shows a badge while it has news, and works once the story enables it.</summary>
    public sealed partial class MainTabBarVIewController : SceneViewController
    {
        static readonly Dictionary<string, string> Screens = new()
        {
            [TabBarState.Calendar] = "CalendarViewController",
            [TabBarState.Bag] = "ItemViewController",
            [TabBarState.NoteBook] = "NotebookListViewController",
            [TabBarState.Mission] = "QuestViewController",
        };

        public MainTabBarVIewController() : base(nameof(TabBarState)) => Build();

        /// <summary>The buttons in their layout order.</summary>
        public IReadOnlyList<TabBarItem> tabBarItems => items;

        protected override void OnStart()
        {
            // A tab of any other name gets no callback; its badge and switch still follow the state.
            foreach (var item in items) item.selectItem = Screens.TryGetValue(item.TabBarName, out var screen) ? _ => Open(screen) : null;
            Subscribe(Replay.Always);
        }

        public void OpenCalendar(TabBarItem item) => Open(Screens[TabBarState.Calendar]);

        public void OpenBag(TabBarItem item) => Open(Screens[TabBarState.Bag]);

        public void OpenNoteBook(TabBarItem item) => Open(Screens[TabBarState.NoteBook]);

        public void OpenMission(TabBarItem item) => Open(Screens[TabBarState.Mission]);

        protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
        {
            if (Read<TabBarState>(newState) is not { } tabs) return;
            foreach (var item in items)
            {
                item.SetBadge(tabs.badges.GetValueOrDefault(item.TabBarName));
                item.Interactable = tabs.enableTab.GetValueOrDefault(item.TabBarName);
            }
        }

        void Open(string screen)
        {
            Sound.PlaySound("sfx_open_window");
            Send(new UIPushViewControllerCommand(screen, "", 0.2f));
        }
    }

    /// <summary>One tab: its icon and name, and a dot while it has news; the number itself is not shown.</summary>
    public sealed partial class TabBarItem : Button
    {
        public Action<TabBarItem>? selectItem;

        public TabBarItem(string tabBarName, string icon, string title)
        {
            TabBarName = tabBarName;
            Build(icon, title);
            Clicked += OnClick;
        }

        public string TabBarName { get; }

        public void SetBadge(int badgeCount) => badge.Active = badgeCount > 0;

        public new void OnClick() => selectItem?.Invoke(this);

        public void Normal() { }

        public void Highlight() { }
    }
}

namespace VeritaleV2.Scripts.TopBar
{
    /// <summary>The story's day and clock time along the top of the map.</summary>
    public sealed partial class DateTimeViewController : SceneViewController
    {
        public DateTimeViewController() : base(nameof(DateTimeState)) => Build();

        protected override void OnStart() => Subscribe();

        protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
        {
            if (Read<DateTimeState>(newState) is not { } clock) return;
            date.Text = "วันที่ " + clock.Date;
            time.Text = clock.TimeText;
        }
    }
}

namespace VeritaleV2.Scripts.PlayTime
{
    /// <summary>Counts the seconds played in this scene, on the scaled clock, and hands them to the story whenever it asks.</summary>
    public sealed class PlayTimeViewController() : SceneViewController("PlaytimeState"), IUpdatable
    {
        float _playtime;

        public void Update() => _playtime += Clock.Delta;

        protected override void OnStart() => Subscribe(Replay.Never);

        protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
        {
            Send(new UIUpdatePlaytimeCommand(_playtime));
            _playtime = 0;
        }
    }
}
