/*
 * Passes the game's level and custom events to the handlers that adapters added to the slot lists.
 * The three level calls share Level, the custom-event overloads write their own log lines, and
 * both routes end in Walk, which runs each handler through Guard. Nothing is queued, so a handler
 * added after an event never hears of it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    // Analytics entry points: every registered handler of the matching list, in registration order. In the editor
    // they do nothing at all. A custom event's NaN value means "no value" and is passed on unchanged.
    public sealed partial class Gantry
    {
        public void ANALYTICS_LevelStart(int level) => Level(nameof(ANALYTICS_LevelStart), ActionsAnalyticsLevelStart, level);

        public void ANALYTICS_LevelComplete(int level) => Level(nameof(ANALYTICS_LevelComplete), ActionsAnalyticsLevelComplete, level);

        public void ANALYTICS_LevelFail(int level) => Level(nameof(ANALYTICS_LevelFail), ActionsAnalyticsLevelFail, level);

        public void ANALYTICS_CustomEvent(string key, float value)
        {
            if (Application.isEditor) return;
            Log($".{nameof(ANALYTICS_CustomEvent)} start key: {key} , value: {value.ToString(CultureInfo.InvariantCulture)}");
            Walk(nameof(ANALYTICS_CustomEvent), ActionsAnalyticsCustomEvent, h => h(key, value));
            Log($".{nameof(ANALYTICS_CustomEvent)} end");
        }

        public void ANALYTICS_CustomEvent(string key, Dictionary<string, object> parameters)
        {
            if (Application.isEditor) return;
            Log($".{nameof(ANALYTICS_CustomEvent)} start key: {key} , parameters: {TextOf(parameters)}");
            // Every handler gets the caller's own dictionary, not a copy, so a change made by one
            // is seen by those after it and by the caller.
            Walk(nameof(ANALYTICS_CustomEvent), ActionsAnalyticsCustomEventDictionary, h => h(key, parameters));
            Log($".{nameof(ANALYTICS_CustomEvent)} end");
        }

        void Level(string operation, List<Action<int>> handlers, int level)
        {
            if (Application.isEditor) return;
            Log($".{operation} start level: {level.ToString(CultureInfo.InvariantCulture)}");
            Walk(operation, handlers, h => h(level));
            Log($".{operation} end");
        }

        // A handler that throws is logged and the rest still run; nothing reaches the game's call.
        void Walk<THandler>(string operation, List<THandler> handlers, Action<THandler> call)
        {
            // ToArray takes a snapshot: a handler may add to or remove from the list while it runs
            // without breaking the loop, and the change counts from the next event.
            foreach (var handler in handlers.ToArray()) Guard(operation, () => call(handler));
        }

        /// <summary>
        /// Builds log text only: null gives "null", an empty dictionary "{}", and a = 1 with b =
        /// 2.5 gives "{a: 1, b: 2.5}".
        /// </summary>
        static string TextOf(Dictionary<string, object>? parameters)
        {
            if (parameters == null) return "null";
            var text = new StringBuilder("{");
            foreach (var pair in parameters)
            {
                // A length above 1 means an entry already follows the opening brace, so the first
                // gets no comma.
                if (text.Length > 1) text.Append(", ");
                // A null value prints as empty text after the colon.
                text.Append(pair.Key).Append(": ").Append(Convert.ToString(pair.Value, CultureInfo.InvariantCulture));
            }
            return text.Append('}').ToString();
        }
    }
}
