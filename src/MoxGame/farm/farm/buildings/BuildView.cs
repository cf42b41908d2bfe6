/*
 * Makes a row for each skill by cloning a hidden template, and redraws them together on request.
 * InitChild fills the list that RefreshRows goes through; a row asks for that when the discount
 * rises.
 */
namespace MoxGame.UI;

/// <summary>The farm's buildings: one row for each skill.</summary>
[BindPrefab(BuildViewExtend.PATH)]
public sealed class BuildView : ViewBase
{
    private readonly List<BuildChooseItem> buildChooseItems = [];

    public void RefreshRows() => buildChooseItems.ForEach(static row => row.RefreshData());

    protected override void InitChild()
    {
        InitBuildList();
        SetCloseBtnListener(Util["bg/CloseBtn"].Btn);
    }

    private void InitBuildList()
    {
        var template = Util["bg/ScrollView/Viewport/Content/BuildChoose"].Go;
        template.SetActiveOptimize(false);
        for (var i = 0; i < GlobalData.SkillCount; i++)
        {
            var copy = template.Clone(template.Transform.Parent);
            copy.Name = ((FarmSkill)i).ToString();
            var row = copy.AddComponent<BuildChooseItem>();
            buildChooseItems.Add(row);
            // Has to come before any refresh, since a row without its skill throws.
            row.initList(i);
            copy.Active = true;
        }
    }
}
