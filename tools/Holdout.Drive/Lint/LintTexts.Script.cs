using Holdout.ContentBuild.Tables;
using Holdout.Engine.Content;

namespace Holdout.Drive;

public static partial class LintTexts
{
    /// <summary>
    /// Simplified forms with a different traditional one: the ones the simplified column has used so far, less
    /// those that traditional writing also uses (后, 干, 台, 里...). A fixed list, so it catches the usual
    /// slip of copying the simplified text into the traditional column, not every stray character.
    /// </summary>
    private const string Simplified =
        "与专东丢两丧个为买亚仅从仓们价优会传伤体侠侦倾兑关兹兽内军冻净减凤击别剧办务动励"
        + "劲劳势区医单卖卫却厂厨双发叠号吗启员唤喷团园围图圣场坚坞垫墙壮处备复够头夺奖奥宝"
        + "实宾对将尔尸尽属币帅师带帮广库庞开张弹强当总戏战扑扩扫护拥择挠挡挥损捡换据掷携摆"
        + "撑敌数断无时显暂术机杀条来极枪枭柠标栈样桥检楼横气没沦泻浑涨湾湿溃满潜灭灯灵点炼"
        + "烧烬独狮狱猎献玛环现电画疗盖盘矿码确礼离秃种积稳笔签类红约级纵线练细终经绑结给继"
        + "绪续绿缓肠肾胀脉脚节苍荆药获营蚀蛮蝎补衬袭装见观视触计让训记设证试该详误请调败"
        + "账货质购贯费资赚赛赢赶跃蹒车转轮轰轻载辆输边达过运还这进远连选逻遗邮释鉴钟钢钥钮"
        + "钻铁铆铜银链锁锈锋锐错锯镜长门闭问闯间闸阀阔队阴阵阶随隐难雾静韧顶项须领频颗题额"
        + "风飓飙飞验骑鱼鲜鸦鸽鹞鹫鹭鹰黄齐龙";

    private static readonly HashSet<char> SimplifiedForms = [.. Simplified];

    /// <summary>The game shows Chinese from the traditional column: a simplified form there is a slip.</summary>
    private static void CheckTraditional(TableData texts, ContentReport report)
    {
        foreach (var row in texts.Rows)
        {
            var found = row.Get("textCnt").Where(SimplifiedForms.Contains).Distinct().ToList();
            if (found.Count > 0)
                report.Add(
                    new Where(row.File, row.Line),
                    $"TextConfig {row.Get("Id")}",
                    $"simplified characters in the traditional Chinese text: {string.Join(" ", found)}"
                );
        }
    }
}
