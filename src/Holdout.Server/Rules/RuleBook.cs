/*
 * Connects requests to their handlers by passing the dispatcher to each rule family's Register;
 * Shop, for example, adds its query and purchase handlers there. A new family needs its own call
 * here.
 */
using Holdout.Server.Net;

namespace Holdout.Server.Rules;

/// <summary>Every family of rules, registered once per server.</summary>
internal static class RuleBook
{
    public static void Register(Dispatcher dispatcher)
    {
        Login.Register(dispatcher);
        AccountRules.Register(dispatcher);
        Battle.Register(dispatcher);
        Heroes.Register(dispatcher);
        Weapons.Register(dispatcher);
        Teams.Register(dispatcher);
        Shop.Register(dispatcher);
        Market.Register(dispatcher);
        Quests.Register(dispatcher);
        News.Register(dispatcher);
        Views.Register(dispatcher);
        Closed.Register(dispatcher);
    }
}
