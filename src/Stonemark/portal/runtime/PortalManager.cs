/*
 * Carries a session from start-up to its screens and updates. Initialize takes the identifiers and
 * loads the save; InitializeApi then leads through the connection check, RequestSession and
 * OnInitializeSuccess to InitializePortal, which fetches the lists, settles open claims and fills
 * the board. isPortalLoading and IsInitialized tell the opening, focus and realtime paths how far
 * that has come, and latestAttempt silences answers to a replaced start. Realtime results enter at
 * OnQueryResult, which changes one quest directly or queues a batch for a routine. Initialize must
 * come first, because RequestSession asks for nothing without its builder.
 */
using Skeinwire;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Core;
using Stonemark.LootwellPortal.Scripts.Utilities;
using Stonemark.LootwellPortal.Scripts.Views.Data;
using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.LootwellPortal.Scripts;

/// <summary>Runs the reward portal: opens a session, keeps its quests current, and shows one screen at a time.</summary>
public sealed class PortalManager : Component
{
    /// <summary>What arrives this soon after a start-up is taken to be older than what the start-up fetched.</summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(1);

    private static readonly PerRun<PortalManager?> Registered = new();

    public required PortalData portalData;
    public required SaveManager saveManager;
    public required InternetConnectionManager icm;
    public required LootwellApi api;
    public required GraphQLWebsocket websocket;
    public required GraphQLQuery query;
    public required IReadOnlyList<BaseViewManager> viewManagers;
    public required SceneObject background;
    public required RectTransform canvas;

    private readonly List<PortalCallbacks> callbacksList = [];
    private readonly Queue<WebSocketQuest> websocketQueue = new();
    private readonly Subscriptions subscriptions = new();
    private readonly QuestBoard board;
    private UserIdentifier.Builder? userIdentifierBuilder;
    private ViewData? viewData;
    private bool isPortalOpened;
    private bool isOpening;
    /// <summary>
    /// True from the beginning, so that a portal opened before Initialize shows the loading screen
    /// and asks for no session. A running realtime batch sets it too.
    /// </summary>
    private bool isPortalLoading = true;
    private int latestAttempt;
    private Routine? startUpRoutine;
    private Routine? reconnectRoutine;
    private Routine? websocketRoutine;
    private DateTime lastTimeInitialized = DateTime.MinValue;

    /// <summary>
    /// The board holds this same list, not a copy, so hosts that subscribe later hear its events as
    /// well.
    /// </summary>
    public PortalManager() => board = new QuestBoard(callbacksList);

    public enum ViewType
    {
        None,
        ShopView,
        QuestsView,
        RewardReceiptView,
        TrackingView,
        NoInternetView,
        LoadingView,
        StartQuestView,
    }

    public static PortalManager? Instance => Registered.Value.Exists() ? Registered.Value : null;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether a screen of the portal is shown.</summary>
    public bool IsOpen => isPortalOpened;

    public string? LwUserId => api.LwUserId;

    // A clock set back counts as time gone by, so that it neither silences the updates nor keeps a session for ever.
    private TimeSpan SinceInitialized => (Clock.UtcNow - lastTimeInitialized).Duration();

    public void SubscribePortalCallbacks(PortalCallbacks set) => callbacksList.Add(set);

    public void UnsubscribePortalCallbacks(PortalCallbacks set) => callbacksList.Remove(set);

    /// <summary>Starts the session for these identifiers, or starts it again.</summary>
    public void Initialize(UserIdentifier.Builder builder)
    {
        userIdentifierBuilder = builder;
        saveManager.SetComponent(new LocalSaveHandler(null));
        // Loaded before the start, because RequestSession sends the saved user id and SettleClaims
        // reads the saved claims.
        saveManager.Load();
        InitializeApi();
    }

    /// <summary>Starts the session again. Whatever an earlier start or a realtime batch was still doing is given up.</summary>
    public void InitializeApi()
    {
        isPortalLoading = true;
        IsInitialized = false;
        // Raised before UnlessOvertaken below captures it, so that the new check counts as current
        // and answers still due to earlier starts are dropped.
        latestAttempt++;
        // reconnectRoutine is left running, because RetryInitialization calls this method and has
        // to go on to its next wait.
        startUpRoutine?.Stop();
        websocketRoutine?.Stop();
        websocketQueue.Clear();
        if (isPortalOpened)
        {
            OpenView(ViewType.None, null);
        }

        icm.CheckInternetConnection(UnlessOvertaken<bool>(RequestSession));
    }

    public void Open(OpenPortalButton? button)
    {
        if (!button.Exists())
        {
            Log.Error("Portal can be opened only through OpenPortalButton!");
            return;
        }

        // A second tap while the connection is checked would open the portal again over whatever the first opening led to.
        if (isOpening)
        {
            return;
        }

        isOpening = true;
        // Built at the first opening and kept across sessions, which works because
        // board.RewardQuests is one object for the whole run.
        viewData ??= new ViewData(board.RewardQuests, api, saveManager, canvas, callbacksList, portalData);
        icm.CheckInternetConnection(isOnline =>
        {
            isOpening = false;

            // Leaving the window shuts the portal, so an answer that comes while it is away must not open it unseen.
            if (Application.Current.HasFocus)
            {
                ShowFirstView(isOnline);
            }
        });
    }

    /// <summary>Shows one screen, or closes the portal when there is none of that type.</summary>
    public void OpenView(ViewType type, ViewData? data)
    {
        CloseAllViews();
        var view = FindView(type);
        isPortalOpened = view is not null;
        if (view is null)
        {
            callbacksList.Raise(set => set.OnPortalClosed?.Invoke());
        }
        else
        {
            background.SetActive(type != ViewType.RewardReceiptView);
            view.Activate(true, data);
        }
    }

    protected override void OnCreated()
    {
        if (Instance is null)
        {
            Registered.Value = this;
        }
        else
        {
            SceneObject.Destroy();
        }

        // The socket stays off until OnInitializeSuccess has given it a host and a token.
        websocket.SceneObject.SetActive(false);
    }

    protected override void OnStarted() => CloseAllViews();

    protected override void OnEnabled()
    {
        subscriptions.Add(() => websocket.WebsocketEvent += OnWebsocketEvent, () => websocket.WebsocketEvent -= OnWebsocketEvent);
        subscriptions.Add(() => query.ResultEvent += OnQueryResult, () => query.ResultEvent -= OnQueryResult);
        foreach (var view in viewManagers)
        {
            subscriptions.Add(() => view.OpenAnotherView += OpenView, () => view.OpenAnotherView -= OpenView);
            subscriptions.Add(() => view.ReinitializePortal += InitializeApi, () => view.ReinitializePortal -= InitializeApi);
        }
    }

    protected override void OnDisabled() => subscriptions.Dispose();

    /// <summary>
    /// Losing focus closes an open portal. Regaining it starts a new session only when none is
    /// loading: with a threshold of 30 minutes, a session 31 minutes old is replaced and one of 29
    /// is kept.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && isPortalOpened)
        {
            OpenView(ViewType.None, null);
        }
        else if (hasFocus && !isPortalLoading && SinceInitialized > portalData.ReinitTimeThreshold)
        {
            InitializeApi();
        }
    }

    private static void OnWebsocketEvent(GraphQLWebsocket socket, GraphQLWebsocket.EventType type, string text) =>
        Log.Info($"WebSocket connection - {socket.Url} - {type} - {text}");

    /// <summary>
    /// Ties a callback to the current start. One wrapped in attempt 3 compares 3 with
    /// latestAttempt; once InitializeApi has raised that to 4, the late answer does nothing.
    /// </summary>
    private Action<T> UnlessOvertaken<T>(Action<T> step)
    {
        var attempt = latestAttempt;
        return outcome =>
        {
            if (attempt == latestAttempt)
            {
                step(outcome);
            }
        };
    }

    private void RequestSession(bool isOnline)
    {
        if (!isOnline)
        {
            callbacksList.Raise(set => set.OnNoInternetConnection?.Invoke());
            GiveUpStartUp();
        }
        else if (portalData.APIKeyAndroid is not { Length: > 0 } apiKey)
        {
            Log.Error("Lootwell api keys are missing!");
        }
        else if (userIdentifierBuilder is { } builder)
        {
            if (saveManager.Data.lwUserId.Length > 0)
            {
                builder.AddLwUid(saveManager.Data.lwUserId);
            }

            var onSuccess = UnlessOvertaken<InitResponse>(OnInitializeSuccess);
            api.Initialize(apiKey, portalData.Environment, builder.Build(), onSuccess, UnlessOvertaken<string>(OnInitializeFail));
        }
    }

    private void OnInitializeSuccess(InitResponse reply)
    {
        // Success ends the retries, and clearing the handle lets a later failure begin a new
        // series.
        reconnectRoutine?.Stop();
        reconnectRoutine = null;
        saveManager.Data.lwUserId = reply.data.lw_uid;
        saveManager.Save();

        query.Init(reply.data.lw_uid);
        websocket.Init(api.WebSocket, api.AwsHost, reply.data.session_token);
        websocket.SceneObject.SetActive(true);
        startUpRoutine = StartRoutine(InitializePortal());
    }

    private void OnInitializeFail(string error)
    {
        // The handle outlasts its routine, so that the failure of the last retry starts no second series.
        reconnectRoutine ??= StartRoutine(RetryInitialization(error));
        // A failure during the series leaves the next try to it; one that comes after its end
        // gives up the start-up.
        if (!reconnectRoutine.IsRunning)
        {
            GiveUpStartUp();
        }
    }

    /// <summary>
    /// With a base of 2 and three tries the waits are 2, 4 and 8 seconds. The error handed to hosts
    /// is that of the failure that began the series, since later ones start no new routine.
    /// </summary>
    private IEnumerable<Wait> RetryInitialization(string error)
    {
        for (var attempt = 1; attempt <= portalData.ReconnectTriesAmount; attempt++)
        {
            yield return Wait.RealSeconds(MathF.Pow(portalData.ReconnectWaitBase, attempt));
            Log.Info($"Portal reconnection attempt {attempt}");
            InitializeApi();
        }

        callbacksList.Raise(set => set.OnInitializationFailure?.Invoke(error));
        Log.Error($"Portal failed to reconnect after {portalData.ReconnectTriesAmount} attempts!");
    }

    private IEnumerable<Wait> InitializePortal()
    {
        var isFetched = false;
        // Marked before the request goes out, because only a claim lost earlier can be judged by
        // this list: a claim lost at moment 4 is settled by a list asked for at 5, one lost at 6
        // waits for a later list.
        var askedAt = saveManager.Claims.Ask();
        yield return Wait.For(board.Fetch(api, succeeded => isFetched = succeeded));
        if (!isFetched)
        {
            GiveUpStartUp();
            yield break;
        }

        // Paid before the board is filled, so that payment does not wait for the pictures that
        // filling it downloads.
        SettleClaims(board.Quests, askedAt);

        yield return Wait.For(board.InitializeQuestDictionary());
        yield return Wait.Frame;

        isPortalLoading = false;
        IsInitialized = true;
        lastTimeInitialized = Clock.UtcNow;
        callbacksList.Raise(set => set.OnInitializationSuccess?.Invoke());
        if (isPortalOpened)
        {
            OpenView(ViewType.TrackingView, viewData);
        }
    }

    /// <summary>Leaves the portal free for the next attempt, and the player with something other than a spinner.</summary>
    private void GiveUpStartUp()
    {
        // With this cleared and IsInitialized still false, the next opening while online, or an
        // overdue return of focus, starts a new session.
        isPortalLoading = false;
        LeaveLoadingViewFor(ViewType.NoInternetView);
    }

    private void ShowFirstView(bool isOnline)
    {
        if (!isOnline)
        {
            IsInitialized = false;
            callbacksList.Raise(set => set.OnNoInternetConnection?.Invoke());
            OpenView(ViewType.NoInternetView, viewData);
            return;
        }

        // A start that was given up earlier is tried again here, which sets isPortalLoading once
        // more and so leads to the loading screen.
        if (!IsInitialized && !isPortalLoading)
        {
            InitializeApi();
        }

        if (isPortalLoading)
        {
            OpenView(ViewType.LoadingView, viewData);
        }
        else
        {
            callbacksList.Raise(set => set.OnPortalOpened?.Invoke());
            OpenView(ViewType.TrackingView, viewData);
        }
    }

    private void OnQueryResult(GraphQLResult result)
    {
        Log.Info($"WebSocket event - {result.Data}");
        // Tested in order: the session must be ready and past the settling time, the envelope
        // readable, and its user this one. An event with an empty lwuid passes for the current
        // user.
        if (!IsInitialized
            || SinceInitialized < SettlingTime
            || WireJson.Read<WebSocketEvent>(result.ToString())?.subscribe is not { } envelope
            || (envelope.lwuid.Length > 0 && envelope.lwuid != LwUserId))
        {
            return;
        }

        switch (WireJson.Read<WebSocketQuest>(envelope.data))
        {
            // Tried first, so an event that holds both a batch and a quest counts as a batch; an
            // empty batch falls through to the single quest.
            case { quests.Count: > 0 } batch:
                // Paid on arrival, not when the queue reaches the batch; the moment is marked now,
                // so claims lost before this point can be settled.
                SettleClaims(batch.quests, saveManager.Claims.Ask());
                websocketQueue.Enqueue(batch);
                if (websocketRoutine is not { IsRunning: true })
                {
                    websocketRoutine = StartRoutine(ProcessWebsocketEvents());
                }

                break;
            case { quest: { } quest }:
                board.UpdateQuest(quest);
                break;
        }
    }

    private IEnumerable<Wait> ProcessWebsocketEvents()
    {
        isPortalLoading = true;
        while (websocketQueue.TryDequeue(out var batch))
        {
            yield return Wait.For(board.UpdateQuests(batch.quests));
        }

        // Cleared first, because a screen that refreshes may ask for a new session, which is then loading.
        isPortalLoading = false;
        foreach (var view in viewManagers.Where(view => view.SceneObject.IsActive))
        {
            view.Refresh();
        }

        LeaveLoadingViewFor(ViewType.TrackingView);
    }

    /// <summary>Pays the claims whose answers were lost and that the service's list shows it has carried out.</summary>
    private void SettleClaims(IReadOnlyList<Quest> listed, int askedAt)
    {
        foreach (var claim in saveManager.Claims.Settle(LwUserId, listed, askedAt))
        {
            callbacksList.Raise(set => set.OnCollectRewardSuccess?.Invoke(claim.reward, claim.Quest));
        }
    }

    /// <summary>
    /// Moves only a player who is looking at the loading screen; a closed portal stays closed and
    /// another screen stays in place.
    /// </summary>
    private void LeaveLoadingViewFor(ViewType next)
    {
        if (isPortalOpened && FindView(ViewType.LoadingView) is { SceneObject.IsActive: true })
        {
            OpenView(next, viewData);
        }
    }

    private BaseViewManager? FindView(ViewType type) =>
        type == ViewType.None ? null : viewManagers.FirstOrDefault(view => view.Type == type);

    /// <summary>
    /// Hides without telling hosts or touching isPortalOpened; OpenView does both, and OnStarted
    /// needs neither.
    /// </summary>
    private void CloseAllViews()
    {
        background.SetActive(false);
        foreach (var view in viewManagers)
        {
            view.Activate(false, null);
        }
    }
}
