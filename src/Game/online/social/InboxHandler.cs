using Platform;

namespace Game;

/// <summary>The last answer of the social network's request list, taken apart.</summary>
public sealed class FBAppRequestData
{
    public Dictionary<string, object?> apprequests = [];
    public List<object?> list = [];
    public Dictionary<string, object?> element = [];
    public Dictionary<string, object?> friendsData = [];
}

/// <summary>
/// The friends' inbox: the lives friends sent and the lives they ask for, one row each. Accepting takes one gift and gives
/// one life for it, once the network has given it up; answering sends a life and only then drops the ask.
/// </summary>
public sealed class InboxHandler : Component
{
    public const string LifeRowText = "Here take this life as gift from<color=#00ff00ff> ";
    public const string AskRowText = "</color> need life";

    public SceneObject? acceptLifePanel;
    public SceneObject? sendLifePanel;

    /// <summary>Gifts taken since the inbox was made, each of them one life.</summary>
    public int Life;

    /// <summary>Asks answered since the inbox was made.</summary>
    public int GiveLife;

    public FBAppRequestData fbAppRequestData = new();
    public Dictionary<string, SceneObject> appRequestData = [];

    // Requests on their way out, so that a second press before the answer does not take or answer them twice.
    private readonly HashSet<string> pending = [];

    public void AppRequestDetails(Action<FBResult> callback) => FB.API("/me/apprequests", GraphMethod.GET, callback);

    public void LifeAccept() => AppRequestDetails(OnLifeAcceptCallback);

    public void Givelife() => AppRequestDetails(OnGiveLifeCallback);

    public void GetAppRequestData(FBResult result)
    {
        fbAppRequestData.apprequests.Clear();
        fbAppRequestData.list.Clear();
        fbAppRequestData.element.Clear();
        fbAppRequestData.friendsData.Clear();
        if (result.ResultDictionary is not { } answer)
        {
            return;
        }

        foreach (var (key, value) in answer)
        {
            fbAppRequestData.apprequests[key] = value;
        }

        if (answer.TryGetValue("data", out var data) && data is List<object?> list)
        {
            fbAppRequestData.list.AddRange(list);
        }
    }

    public void UpdateInboxUICallback(FBResult result)
    {
        if (result.ResultDictionary is null)
        {
            return;
        }

        GetAppRequestData(result);
        foreach (var request in Requests())
        {
            var (id, kind, name) = (Text(request, "id"), Text(request, "data"), Text(From(request), "name"));
            if (id.Length == 0 || appRequestData.ContainsKey(id))
            {
                continue;
            }

            // The name is the friend's own text: drawn as it is, it cannot open or close a tag of ours.
            var (template, text) = kind switch
            {
                FBAppRequestManager.LifeData => (acceptLifePanel, LifeRowText + RichText.Escape(name) + "</color>"),
                FBAppRequestManager.AskData => (sendLifePanel, "<color=#00ff00ff>" + RichText.Escape(name) + AskRowText),
                _ => (null, ""),
            };
            if (template is null)
            {
                continue;
            }

            var row = Instantiate(template, acceptLifePanel!.Transform.Parent);
            row.SetActive(true);
            row.Transform.LocalScale = new Vector3(1, 1, row.Transform.LocalScale.Z);
            row.Transform.GetChild(1).SceneObject.GetComponent<Label>()?.Text = text;
            appRequestData[id] = row;
        }
    }

    public void OnLifeAcceptCallback(FBResult result)
    {
        if (result.ResultDictionary is null || LifeController.Instance is not { } lives)
        {
            return;
        }

        GetAppRequestData(result);
        if (lives.currentLive >= LivesClock.Full)
        {
            return;
        }

        var gift = Requests().FirstOrDefault(request => Text(request, "data") == FBAppRequestManager.LifeData && !pending.Contains(Text(request, "id")));
        if (gift is null)
        {
            return;
        }

        var id = Text(gift, "id");
        pending.Add(id);
        FB.API("/" + id, GraphMethod.DELETE, deleted =>
        {
            pending.Remove(id);

            // Only the copy of the game whose delete went through has the gift; any other answer but a lost connection means it is gone.
            if (deleted.Error is null)
            {
                Life++;
                LifeController.Instance?.IncreaseLives(1, true, "friends");
            }
            else if (deleted.ResultDictionary is null)
            {
                return;
            }

            RemoveRow(id);
        });
    }

    public void OnGiveLifeCallback(FBResult result)
    {
        if (result.ResultDictionary is null)
        {
            return;
        }

        GetAppRequestData(result);
        foreach (var ask in Requests().Where(request => Text(request, "data") == FBAppRequestManager.AskData && !pending.Contains(Text(request, "id"))).ToList())
        {
            Log.Error("result.RawResult  :" + Log.Escaped(result.RawResult));
            GiveLife++;
            SendLifeToFriend(Text(From(ask), "id"), Text(ask, "id"));
        }
    }

    /// <summary>The ask is dropped once the life is on its way: a failed or cancelled send leaves it to be answered again.</summary>
    public void SendLifeToFriend(string id, string appRequestId)
    {
        pending.Add(appRequestId);
        FB.AppRequest(FBAppRequestManager.LifeGiftMessage, [id], null, null, null, FBAppRequestManager.LifeData, FBAppRequestManager.LifeTitle, sent =>
        {
            pending.Remove(appRequestId);
            if (sent.Error is not null || sent.Cancelled)
            {
                return;
            }

            FB.API("/" + appRequestId, GraphMethod.DELETE, null);
            RemoveRow(appRequestId);
        });
    }

    protected override void OnEnable()
    {
        if (FB.IsLoggedIn)
        {
            AppRequestDetails(UpdateInboxUICallback);
        }
    }

    private void RemoveRow(string id)
    {
        if (appRequestData.Remove(id, out var row) && row)
        {
            Destroy(row);
        }
    }

    private IEnumerable<Dictionary<string, object?>> Requests() => fbAppRequestData.list.OfType<Dictionary<string, object?>>().Select(request =>
    {
        fbAppRequestData.element = request;
        fbAppRequestData.friendsData = From(request);
        return request;
    });

    private static Dictionary<string, object?> From(Dictionary<string, object?> request) => request.TryGetValue("from", out var from) && from is Dictionary<string, object?> sender ? sender : [];

    private static string Text(Dictionary<string, object?> map, string key) => map.TryGetValue(key, out var value) && value is string text ? text : "";
}
