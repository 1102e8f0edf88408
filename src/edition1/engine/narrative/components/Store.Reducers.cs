using Veritale.Scripts.Narrative.Commands;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>The reducers of each command class, run in the order given. A class without an entry changes nothing.</summary>
public sealed partial class Store
{
    void Reducers()
    {
        On<AnalyticsChapterEndCommand>(AnalyticsChapterEnd);
        On<AnalyticsGameEndCommand>(AnalyticsGameEnd);
        On<EndGameCommand>(EndGame);
        On<EndChapterCommand>(EndChapter);
        On<CommandUpdateCommand>(UpdateCommand);
        On<BlockUpdateCommand>(UpdateBlock);
        On<FlowChartUpdateCommand>(UpdateFlowChart);
        On<SayCommand>(Say);
        On<SayFinishCommand>(SayFinish);
        On<PhonePasscodeShowCommand>(PasscodeShow);
        On<PhoneLockCommand>(PhoneLock);
        On<PhoneReceiveCallCommand>(CallReceive);
        On<PhoneEndCallCommand>(CallTerminate);
        On<PhoneMovieCommand>(CallMovie);
        On<UICallAnswerCommand>(CallAnswer);
        On<UICallDenyCommand>(CallDeny);
        On<UICallEndCommand>(CallEnd);
        On<UIClearChatRoomNotificationCommand>(ClearChatRoomNotification, ChatAppNotification);
        On<UIChatRoomFocusCommand>(ChatRoomFocus);
        On<UIPopupNotificationCenterCommand>(PopupNotificationCenter);
        On<UIViewNotificationCommand>(ClearLatestNotification);
        On<AppEnableCommand>(AppEnable);
        On<ShareCommand>(Share);
        On<SetTimeCommand>(SetTime);
        On<UIShareCommand>(ShareUI);
        On<UIShareCloseCommand>(ShareClose);
        On<SetGalleryCommand>(SetGallery);
        On<SetVariableCommand>(SetVariable, QuestCheck);
        On<ChatGroupLogsCommand>(ChatOldLogs);
        On<ChatRoomAnswerCommand>(ChatRoomAnswer);
        On<UIChatRoomPopupChoiceCommand>(ChatRoomOpenChoice);
        On<UIChatRoomSelectAnswerCommand>(ChatRoomSelectAnswer);
        On<UIChatRoomAnswerChatCommand>(ChatRoomAnswerChat);
        On<ChatCommand>(ChatApp, ChatLogs, ChatNotification, ChatAppNotification);
        On<QuestAddCommand>(QuestAdd);
        On<QuestClearCommand>(QuestClear);
        On<QuestPassCommand>(QuestPass);
        On<QuestStepCommand>(QuestStep, QuestCheck);
        On<QuestSummaryCommand>(QuestSummary);
        On<TypingCommand>(Typing);
        On<UIQuestCollapseCommand>(QuestExpand);
        On<UIChatRoomDisplayPictureCommand>(DisplayChatRoomImage);
        On<UIChatRoomDisplayMovieCommand>(DisplayChatRoomMovie);
        On<UIChatRoomDisplayLiveCommand>(DisplayChatRoomLive);
        On<UIChatRoomLiveActionCommand>(ChatRoomLiveAction);
        On<ChatRoomDisplayLiveStatusCommand>(ChatRoomLiveStatue);
        On<UIGallerySelectAlbumCommand>(GallerySelectAlbum);
        On<UIGalleryDisplayItemCommand>(GalleryDisplayItem);
        On<UINextCommand>(Next);
        On<UIPasscodeSubmitCommand>(PasscodeSubmit);
        On<UILockCanvasCommand>(UILockCanvas);
        On<LockCanvasCommand>(LockCanvas);
        On<UICaptureScreenCommand>(CaptureImage);
        On<UIPhoneAppTabChangeCommand>(PhoneAppTabChange);
        On<UISearchPopupTextListCommand>(SearchTextPopup);
        On<UISearchPopupGalleryCommand>(SearchGalleryPopup);
        On<UISearchSelectTextCommand>(SearchSelectText);
        On<UISearchSelectPictureCommand>(SearchSelectPicture);
        On<UISNSLikeFeedCommand>(LikeFeed);
        On<UISNSUnlikeFeedCommand>(UnlikeFeed);
        On<SearchTagSetCommand>(SearchTagSet);
        On<SearchRandomTagSetCommand>(SearchRandomTagSet);
        On<SearchTagClearCommand>(SearchTagClear);
        On<UIPopupOpenCommand>(PopupOpen);
        On<PopupOpenCommand>(PopupOpen);
        On<UIPopupCloseCommand>(PopupClose);
        On<UIUpdatePlaytimeCommand>(Playtime);
        On<UIQuestPassOpenCommand>(QuestPassOpen);
        On<UIQuestPassCloseCommand>(QuestPassClose);
        On<UIQuestSummaryOpenCommand>(QuestSummaryOpen);
        On<UIQuestSummaryCloseCommand>(QuestSummaryClose);
        On<UIMediaPictureCommand>(MediaPicture);
        On<UIVibrationActiveCommand>(VibrationActive);
        On<UIFastForwardActiveCommand>(FastForwardActive);
        On<UIMediaMovieCommand>(MediaMovie);
        On<MediaMovieCommand>(MediaMovie);
        On<MediaBackButtonCommand>(MediaBackButton);
        On<UpdatePlaytimeCommand>(CallUpdatePlayTime);
        On<SaveGameCommand>(SaveGame);
        On<WaitCommand>();
        On<UIOpenAppCommand>(OpenApp);
        On<UIPushViewControllerCommand>(PushViewController);
        On<UIBackViewControllerCommand>(BackViewController);
        On<UISetViewControllerCommand>(SetViewController);
        On<UIHomeCommand>(HomeViewController);
        On<CameraAppOpenCommand>(OpenCameraApp);
        On<UICameraAppCloseCommand>(CloseCameraApp);
    }

    /// <summary>Files the reducers of one command class. A reducer takes the state and the command, and returns what it changed.</summary>
    internal void On<T>(params Func<StateMap, T, StateMap>[] list) where T : Command =>
        reducers[typeof(T)] = [.. list.Select(reducer => (Reducer)((state, command) => reducer(state, (T)command)))];

    /// <summary>Changes the slice of that class under its own name, a new one when there is none, and gives it as changed.</summary>
    static StateMap Change<T>(StateMap state, Action<T> change) where T : State, new()
    {
        var slice = Slice<T>(state);
        change(slice);
        return new() { [NameOf<T>.Slice] = slice };
    }

    /// <summary>The slice of that class under its own name; a new one, not yet stored, when there is none.</summary>
    static T Slice<T>(StateMap state) where T : State, new() => GetState<T>(NameOf<T>.Slice, state) ?? new T();

    /// <summary>
    /// A content record by pk; null when there is no pk, or when the table lacks it or was never loaded, which is logged.
    /// Callers fall back on the record the command carries.
    /// </summary>
    T? Lookup<T>(string table, string? pk) where T : class
    {
        if (pk is null) return null;
        try
        {
            return _db.Get<T>(table, pk);
        }
        catch (KeyNotFoundException error)
        {
            Log.Error(error);
            return null;
        }
    }

    /// <summary>Tells whoever resumes the story that a step it waits on will never send its key.</summary>
    void RunOn(string continueKey, string why)
    {
        Log.Warning($"{why}; the story runs on.");
        NothingToWaitFor?.Invoke(continueKey);
    }

    static class NameOf<T> where T : State, new()
    {
        public static readonly string Slice = new T().stateName!;
    }
}
