using AngleSharp.Dom;
using Jint;
using Jint.Native;
using Jint.Runtime.Interop;

namespace Anatomo.Runtime.Web;

/// <summary>
/// Runs a page's JavaScript against a very small document: finding elements, their text and clicks, and the location. Only texts and
/// numbers cross over, so a script can reach no object of ours.
/// </summary>
sealed class PageScripts(IDocument document) : IDisposable
{
    const int MostBytes = 32 << 20;
    const int DeepestCall = 100;

    const string Prelude = """
        var window = globalThis;
        (function (find, read, write, attribute, navigate) {
          const known = [];
          const wrap = id => known[id] ??= {
            get textContent() { return read(id); },
            set textContent(text) { write(id, String(text)); },
            getAttribute: name => attribute(id, String(name)),
            addEventListener(type, listener) { if (type === "click") (this.listeners ??= []).push(listener); },
          };
          const all = selector => JSON.parse(find(String(selector))).map(wrap);
          const location = { set href(address) { navigate(String(address)); }, assign(address) { this.href = address; } };
          const place = { get: () => location, set: address => location.assign(address) };
          window.document = Object.defineProperty({
            querySelectorAll: all,
            querySelector: selector => all(selector)[0] ?? null,
            getElementById: id => all(`[id="${id}"]`)[0] ?? null,
            getElementsByClassName: name => all(`[class~="${name}"]`),
            getElementsByTagName: all,
          }, "location", place);
          Object.defineProperty(window, "location", place);
          window.__click = id => {
            const element = wrap(id), inline = attribute(id, "onclick");
            let isPrevented = false;
            const event = { target: element, preventDefault() { isPrevented = true; } };
            const handler = element.onclick ?? (inline && new Function("event", inline));
            if (handler && handler.call(element, event) === false) isPrevented = true;
            element.listeners?.forEach(listener => listener.call(element, event));
            return isPrevented;
          };
        })(__find, __read, __write, __attribute, __navigate);
        """;

    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(1);

    readonly List<IElement> elements = [];
    Engine? engine;

    /// <summary>Where scripts asked to go. The view follows once they have returned.</summary>
    public Queue<string> Navigations { get; } = [];

    /// <summary>Goes up whenever a script changes the document.</summary>
    public int Version { get; private set; }

    /// <summary>Runs the scripts written into the page, up to the first that fails. Script files are not fetched.</summary>
    public void RunOwnScripts()
    {
        foreach (var script in document.Scripts.ToList())
        {
            if (script.Type is null or "" or "text/javascript" && Evaluate(script.Text) is null)
                return;
        }
    }

    /// <summary>The last value as a text; null when the script fails or passes a limit.</summary>
    public string? Evaluate(string script)
    {
        try
        {
            return (engine ??= Start()).Evaluate(script).ToString();
        }
        catch (Exception failure)
        {
            Log.Info("A page's script failed: " + failure.Message);
            return null;
        }
    }

    /// <summary>Tells an element of a click, and returns whether it forbids following a link.</summary>
    public bool Click(IElement element) =>
        (elements.Contains(element) || element.HasAttribute("onclick")) && Evaluate($"__click({NumberOf(element)})") == "true";

    public void Dispose() => engine?.Dispose();

    Engine Start()
    {
        var started = new Engine(options => options
            .TimeoutInterval(TimeLimit).RegexTimeoutInterval(TimeLimit).LimitMemory(MostBytes).LimitRecursion(DeepestCall));
        Offer("__find", given => $"[{string.Join(',', document.QuerySelectorAll(given[0].AsString()).Select(NumberOf))}]");
        Offer("__read", given => ElementAt(given[0]).TextContent);
        Offer("__attribute", given => ElementAt(given[0]).GetAttribute(given[1].AsString()));
        Offer("__write", given =>
        {
            Version++;
            return ElementAt(given[0]).TextContent = given[1].AsString();
        });
        Offer("__navigate", given =>
        {
            Navigations.Enqueue(given[0].AsString());
            return null;
        });
        return started.Execute(Prelude);

        void Offer(string name, Func<JsValue[], string?> function) =>
            started.SetValue(name, new ClrFunction(started, name, (_, given) => function(given) ?? JsValue.Null));
    }

    IElement ElementAt(JsValue number) => elements[(int)number.AsNumber()];

    int NumberOf(IElement element)
    {
        if (!elements.Contains(element))
            elements.Add(element);
        return elements.IndexOf(element);
    }
}
