/*
 * Keys the sausage game's fake item rows by their Id alone.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class SausageGameFakeItemConfigModel()
    : IdConfigModel<SausageGameFakeItemConfigARRAY, SausageGameFakeItemConfig, uint>(static r =>
        r.Id
    );
