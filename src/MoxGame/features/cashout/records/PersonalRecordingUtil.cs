namespace MoxGame;

/// <summary>Decides when the withdrawal records are fetched, and fills the view's rows with them.</summary>
public sealed class PersonalRecordingUtil
{
    private static readonly TimeSpan CacheLife = TimeSpan.FromMinutes(1);

    /// <summary>Counts the player's withdrawals paid in this run; records fetched before the latest lack it.</summary>
    private static int s_withdrawals;

    private readonly RecordDataMgr recordDataMgr = new();
    private readonly List<Recorditem> Recorditems = [];
    private PersonTXDataGameobject? parts;
    private Action<float>? m_CustomUpdateUIFun;

    /// <summary>Nothing until a fetch has succeeded, and again after one has failed.</summary>
    private List<PersonalTiXianData>? records;

    /// <summary>When the last fetch began.</summary>
    private DateTimeOffset time1 = Time.UtcNow;

    private bool isFetching;

    /// <summary>How many withdrawals had been paid when the last fetch began.</summary>
    private int fetchedAfter;

    /// <summary>The list's and the panel's heights in the template, which a long list fills.</summary>
    private (float List, float Panel) fullHeights;

    private PersonTXDataGameobject Parts =>
        parts ?? throw new InvalidOperationException("The records have not been given their view.");

    public void InitPersonalRecording(PersonTXDataGameobject objects)
    {
        parts = objects;
        var list = objects.HasData.Transform;
        fullHeights = (list.Size.Y, list.Parent?.Size.Y ?? 0);
    }

    /// <summary>Has the next opening fetch the records again, so that they show the withdrawal just paid.</summary>
    public static void Outdate() => s_withdrawals++;

    /// <summary>The action receives the total, in hundredths of a yuan.</summary>
    public void InitCustomUpdateUIFun(Action<float> showTotal) => m_CustomUpdateUIFun = showTotal;

    /// <summary>Shows the records, from the server unless those at hand are fresh.</summary>
    public void GetServerData()
    {
        if (isFetching)
        {
            return;
        }

        var age = Time.UtcNow - time1;
        Log.I($"{(int)age.TotalMinutes} Min");
        if (records is not null && age < CacheLife && fetchedAfter == s_withdrawals)
        {
            ShowData(records);
        }
        else
        {
            GetData().Forget();
        }
    }

    public void HideData(string path)
    {
        UIManager.Inst.HideView(path);
        if (parts is null)
        {
            Log.E("未做初始化 ***************** ");
        }

        Recorditems.ForEach(row => row.Hide());
    }

    private async Task GetData()
    {
        (isFetching, time1, fetchedAfter) = (true, Time.UtcNow, s_withdrawals);
        ShowOnly(Parts.Loading);
        records = await recordDataMgr.GetHttpData() ? recordDataMgr.BackData() : null;
        isFetching = false;
        if (records is null)
        {
            ShowOnly(Parts.Failed);
        }
        else
        {
            ShowData(records);
        }
    }

    private void ShowData(List<PersonalTiXianData> shown)
    {
        while (Recorditems.Count < shown.Count)
        {
            CreatObj();
        }

        Recorditems.ForEach(row => row.Hide());
        foreach (var (row, record) in Recorditems.Zip(shown))
        {
            row.SetText(record);
            row.Show();
        }

        m_CustomUpdateUIFun?.Invoke(shown.Sum(record => (long)record.amount.ToInt()));
        ShowOnly(shown.Count > 0 ? Parts.HasData : Parts.NoData);
        Parts.Total.Show();
    }

    private void CreatObj() => Recorditems.Add(Parts.Item.Clone(Parts.Content.Transform).Get<Recorditem>());

    private void ShowOnly(SceneObject state)
    {
        foreach (var each in new[] { Parts.Loading, Parts.Failed, Parts.NoData, Parts.HasData, Parts.Total })
        {
            each.Active = each == state;
        }

        FitPanel(toRows: state == Parts.HasData);
    }

    /// <summary>
    /// Takes the room that a short list leaves empty off the panel, and gives it back to the other states, whose pictures
    /// need it. List and panel lose the same height, so the list keeps its place under the total.
    /// </summary>
    private void FitPanel(bool toRows)
    {
        var list = Parts.HasData.Transform;
        var rows = toRows ? Parts.Content.Require<VerticalLayout>().PreferredHeight : fullHeights.List;
        var spare = MathF.Max(0, fullHeights.List - rows);
        list.Size = list.Size with { Y = fullHeights.List - spare };
        list.Parent?.Size = list.Parent.Size with { Y = fullHeights.Panel - spare };
    }
}
