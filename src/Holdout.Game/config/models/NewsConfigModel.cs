/*
 * Keys the news rows by their Id, with no lookups of its own.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class NewsConfigModel()
    : IdConfigModel<NewsConfigARRAY, NewsConfig, uint>(static r => r.Id);
