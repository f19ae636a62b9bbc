/*
 * Builds the toast text object once per registration and hands it out by name. Shared registers
 * Create as the factory when the name is not yet known, then asks Templates for the object.
 * ToastSpawner copies it and looks up StringThongBao for localised entries or Text for ready
 * strings, so both components must stay on it.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

/// <summary>The toast template every notice spawner copies: an outlined, centred text with its binding and motion.</summary>
public static class ToastTemplate
{
    public const string Name = "TextThongBao";

    /// <summary>The registered template, made on first use.</summary>
    public static GameObject Shared
    {
        get
        {
            if (!Templates.Contains(Name)) Templates.RegisterFactory(Name, Create);
            return Templates.Require(Name);
        }
    }

    public static GameObject Create()
    {
        var go = GameObject.CreateTemplate(Name);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(640f, 80f);
        var text = go.AddComponent<Text>();
        text.fontSize = UiStyle.SizeTitle;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.FromHex("#FFE27A");
        text.outlineWidth = 2f;
        // The toast lies over the screen, so it must not catch clicks meant for the controls
        // beneath.
        text.raycastTarget = false;
        go.AddComponent<LocalizeStringEvent>();
        go.AddComponent<StringThongBao>();
        go.AddComponent<DestroyMenuThongbaoText>();
        return go;
    }
}
