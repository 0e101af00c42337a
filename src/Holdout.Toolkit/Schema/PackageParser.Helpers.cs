// Shared with the class generator, which targets netstandard2.0: keep this file free of newer library calls.
#nullable enable
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Holdout.Toolkit.Schema
{
    /// <summary>Errors with lines, required attributes, ids and number lists.</summary>
    public static partial class PackageParser
    {
        /// <summary>
        /// Returns the exception instead of throwing it. Callers write "throw Error(...)", which
        /// lets the compiler see that the path ends and also works inside a switch expression.
        /// </summary>
        internal static PackageError Error(
            string file,
            XElement element,
            string name,
            string message
        ) => new PackageError(file, LineOf(element), name, message);

        /// <summary>
        /// The line is 0 unless the document was loaded with LoadOptions.SetLineInfo, as Parse
        /// does.
        /// </summary>
        internal static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;

        /// <summary>
        /// A missing attribute and an empty one fail alike; a value of spaces only passes. The
        /// error carries the element's name attribute if it has one.
        /// </summary>
        private static string Required(string file, XElement element, string attribute)
        {
            var value = element.Attribute(attribute)?.Value;
            if (string.IsNullOrEmpty(value))
                throw Error(
                    file,
                    element,
                    element.Attribute("name")?.Value ?? "",
                    $"<{element.Name.LocalName}> needs {attribute}"
                );
            return value!;
        }

        /// <summary>
        /// Explicit ranges admit only ASCII, so "é" is refused. The length, beyond not being empty,
        /// is up to the caller: Parse wants eight characters, ReadItem sets no limit.
        /// </summary>
        private static bool IsId(string id)
        {
            if (id.Length == 0)
                return false;
            foreach (var c in id)
                if (!(c >= 'a' && c <= 'z' || c >= '0' && c <= '9'))
                    return false;
            return true;
        }

        private static void CheckNumbers(string file, XElement element, string name)
        {
            foreach (var attribute in element.Attributes())
            {
                if (!NumberAttributes.Contains(attribute.Name.LocalName))
                    continue;
                // Each comma part must parse by itself: "10, 2.5" passes, "10,,5" and an empty
                // value fail. The number of parts is not checked. The invariant culture keeps the
                // decimal point the same on every machine.
                foreach (var part in attribute.Value.Split(','))
                    if (
                        !float.TryParse(
                            part.Trim(),
                            NumberStyles.Float,
                            CultureInfo.InvariantCulture,
                            out _
                        )
                    )
                        throw Error(
                            file,
                            element,
                            name,
                            $"{attribute.Name.LocalName}=\"{attribute.Value}\" is not a number list"
                        );
            }
        }
    }
}
