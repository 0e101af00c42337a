/*
 * Keys the text rows by their numeric Id, with no further index.
 */
using Run.Res;

namespace Holdout.Game;

public sealed class TextConfigModel()
    : IdConfigModel<TextConfigARRAY, TextConfig, uint>(static r => r.Id);
