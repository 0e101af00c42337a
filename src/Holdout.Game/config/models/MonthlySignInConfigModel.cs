using Run.Res;

namespace Holdout.Game;

/// <summary>The sign-in calendar: its rows in table order are day 1, 2, …</summary>
public sealed class MonthlySignInConfigModel()
    : IdConfigModel<MonthlySignInConfigARRAY, MonthlySignInConfig, uint>(static r => r.Id)
{
    public List<MonthlySignInConfig> GetAllConfigs() => Rows.ToList();
}
