/*
 * Builds the map window, the area detail windows, the result window and the parts collection in
 * code, as trees of scene objects with their game components attached. Register ties a build
 * method to each window's template path, and the Kit passed to that method picks the words and the
 * language-coded picture names. Each window builder makes a frame, fills it with pictures and
 * controls, then hands references to them to a window component added to the frame's root.
 * Repeated pieces, such as pins and name buttons, are templates the window components hold as
 * prefabs. The main and free area windows share AreaBody, ModeButtons, Closing and Fill, so a
 * change there reaches both.
 */
using System.Numerics;
using Vorrun.Content.Art.Kit;
using Vorrun.Content.Kit;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;
using Vorrun.Engine.Ui.Widgets;
using Vorrun.Game.Ui.Maps;
using Vorrun.Game.Ui.Small;
using Registry = Vorrun.Engine.Graphics.Art;

namespace Vorrun.Content.Maps;

/// <summary>
/// The planet map and the area windows, for both languages: the map card with its pins and name
/// buttons, the main and free area details (the main one after a stage clear shows the start
/// button alone), the last area's detail, and the result that builds the ship part fragment by fragment.
/// </summary>
public static class MapTemplates
{
    /// <summary>
    /// Caption arguments run Japanese, Chinese, English, then the icon. The three texts are plain
    /// strings, so the compiler will not notice two of them swapped.
    /// </summary>
    public static readonly Caption MapTitle = new("ほしのちず", "星球地图", "MAP", KitIcon.Map);
    public static readonly Caption AreaTitle = new("エリア", "区域", "AREA", KitIcon.Map);
    public static readonly Caption LastAreaTitle = new("さいごのエリア", "最后的区域", "FINAL AREA", KitIcon.Ship);
    public static readonly Caption FreeTitle = new("じゆうにほる", "自由挖掘", "FREE DIG", KitIcon.Dig);
    public static readonly Caption ResultTitle = new("パーツあつめ", "零件收集", "PARTS", KitIcon.Parts);
    public static readonly Caption CollectionTitle = new("はこぶねのパーツ", "方舟零件", "ARK PARTS", KitIcon.Ship);
    public static readonly Caption Start = new("しゅっぱつ", "出发", "GO", KitIcon.Dig);
    public static readonly Caption Restart = new("やりなおす", "重新开始", "RESTART", KitIcon.Time);
    public static readonly Caption Continue = new("つづける", "继续", "CONTINUE", KitIcon.Dig);
    public static readonly Caption Previous = new("まえ", "上一个", "PREV", KitIcon.Cancel);
    public static readonly Caption Next = new("つぎ", "下一个", "NEXT", KitIcon.Plus);
    public static readonly Caption Complete = new("かんせい！", "完成！", "COMPLETE", KitIcon.Parts);

    /// <summary>The most fragments one stage gives; the result has a slot for each.</summary>
    public const int FragmentSlots = 6;

    /// <summary>
    /// One size serves three uses: the spacing of digits on a plate, the rectangle of each digit
    /// and the size asked of the sprite registry. Changing it also changes the width of the plates,
    /// which sit close together in CountRows.
    /// </summary>
    private static readonly Vector2 DigitSize = new(26, 42);

    /// <summary>A fragment slot of the result: the fragment's picture at half the part's size.</summary>
    private static readonly Vector2 SlotSize = new(160, 120);

    /// <summary>
    /// These templates hold a build method, not a built object. The window builders pass them on as
    /// prefabs, so the windows start without any pins, name buttons, stage markers or part pictures
    /// in them.
    /// </summary>
    private static readonly Template NameButtonTemplate = new("Maps/NameButton", NameButton);
    private static readonly Template StagePinTemplate = new("Maps/StagePin", StagePin);
    private static readonly Template DetailMarkerTemplate = new("Maps/DetailMarker", DetailMarker);
    private static readonly Template PictureTemplate = new("Maps/CollectionPicture", CollectionPicture);

    /// <summary>
    /// Has to run before a window is asked for by its path, because this is where the path gets its
    /// builder. The paths are read from the window classes, so a path changed there carries over to
    /// here.
    /// </summary>
    public static void Register()
    {
        MapArt.Register();
        Kit.Kit.RegisterLocalized(Game.Ui.Maps.WinMapRoot.TemplatePath, MapWindow);
        // One builder is registered under two paths. The flag changes only the title, the colour
        // tone and the root's name, so the ordinary and the last area keep the same layout and
        // wiring.
        Kit.Kit.RegisterLocalized(WinMapDetailMain.TemplatePath, kit => DetailMain(kit, last: false));
        Kit.Kit.RegisterLocalized(WinMapDetailMain.LastTemplatePath, kit => DetailMain(kit, last: true));
        Kit.Kit.RegisterLocalized(WinMapDetailFree.TemplatePath, DetailFree);
        Kit.Kit.RegisterLocalized(WinMapDetailResult.TemplatePath, Result);
        Kit.Kit.RegisterLocalized(WinChange.TemplatePath, Collection);
    }

    private static SceneObject MapWindow(Kit.Kit kit)
    {
        var frame = kit.Window(620, 1040, MapTitle, KitTone.Go);
        frame.Root.Name = "WinMapRoot";
        var cancel = frame.AddClosingButton(Caption.Close, KitTone.Quiet);
        // The card and the planet name start with the first planet's pictures. The component
        // receives both images, so it can show another planet by changing their sprites;
        // Planet2Map supplies a card named map_pic02 in the same pattern.
        var map = Kit.Kit.Picture("MapBg", frame.Body, "map_pic/map_pic01", new Vector2(560, 720), new Vector2(0, 36));
        var planet = Kit.Kit.Picture("PlanetName", frame.Body, "map_main_planet_name_" + kit.LocaleCode + "/map_main_planet_name01", new Vector2(300, 64), new Vector2(0, 390));
        var prev = kit.RoundButton(frame.Body, Previous, KitTone.Yellow, 84, new Vector2(-230, 390));
        var next = kit.RoundButton(frame.Body, Next, KitTone.Yellow, 84, new Vector2(230, 390));
        prev.Button.Window = frame.Animator;
        next.Button.Window = frame.Animator;
        // Both markers hang from the window's root, not from its body like the map card, so their
        // positions are measured from the root. Code that places one over a spot on the card has
        // to allow for the different parent.
        var mainMarker = Kit.Kit.Picture("MarkerCurrent", frame.Root.Transform, MapArt.MainMarker, new Vector2(72, 56)).RectTransform;
        var freeMarker = Kit.Kit.Picture("MarkerSub", frame.Root.Transform, MapArt.FreeMarker, new Vector2(72, 56)).RectTransform;
        var keyClose = HiddenClose(frame);
        // The component gets animators for the previous, next and cancel buttons, but a Button for
        // the key close, which has no animator of its own.
        frame.Root.Add(new WinMapRoot
        {
            PrefabForMenuButton = NameButtonTemplate,
            PrefabForMarkerStage = StagePinTemplate,
            ThisAnime = frame.Animator,
            PrevPlanetButton = prev.Animator,
            NextPlanetButton = next.Animator,
            CancelButton = cancel.Animator,
            MapPlanetName = planet,
            MapBgImg = map,
            MarkerCurrent = mainMarker,
            MarkerSub = freeMarker,
            ForKeyClose = keyClose,
        });
        return frame.Root;
    }

    /// <summary>An area's name as a pressable plaque; the prototype rests switched off in the window.</summary>
    private static SceneObject NameButton()
    {
        // Two animators are nested here. The root carries NameRoot and the face inside it carries
        // the button graph, so the plaque's own animation and the press animation run on different
        // objects.
        var root = Kit.Kit.Rect("NameButton", null, new Vector2(200, 72));
        var rootAnime = Kit.Kit.Animate(root, MapGraphs.NameRoot);
        var face = Kit.Kit.Rect(MapGraphs.Face, root.Transform, new Vector2(200, 72));
        var content = Kit.Kit.Fill("Content", face.Transform);
        var image = Kit.Kit.Rect("Plaque", content.Transform, new Vector2(200, 60)).AddComponent<Image>();
        image.PreserveAspect = true;
        var buttonAnime = Kit.Kit.Animate(face, KitGraphs.Button);
        var button = face.AddComponent(new KitButton { ThisAnime = buttonAnime, Content = content.Rect, SinkDepth = 5 });
        // The same plaque image is the button's target graphic, the default image and the only
        // entry in the holder. It gets no sprite here, so the plaque has no picture until one is
        // assigned.
        button.TargetGraphic = image;
        var holder = face.AddComponent(new SpriteImagesHolder { images = [image] });
        var nameButton = face.AddComponent(new WinMapNamebtn { ThisAnime = buttonAnime, DefaultImage = image, Btn = button, ThisRect = face.Rect, TheHolder = holder });
        // The outer component takes the root's animator and rectangle, while the inner one takes
        // those of the face. Swapping them would compile but send each component's triggers to the
        // wrong graph.
        root.Add(new WinMapNamebtnRoot { theWinMapNamebtn = nameButton, ThisAnime = rootAnime, ThisRect = root.Rect });
        return root;
    }

    private static SceneObject StagePin()
    {
        // The animator sits on the pin and the picture is a child named by MapGraphs.Face. Take
        // the name from that constant, not from a literal, so that it stays in step with the
        // graphs defined beside it.
        var pin = Kit.Kit.Rect("MarkerStage", null, new Vector2(64, 64));
        Kit.Kit.Picture(MapGraphs.Face, pin.Transform, MapArt.StageMarker, new Vector2(64, 64));
        Kit.Kit.Animate(pin, MapGraphs.StageMarker);
        return pin;
    }

    private static SceneObject DetailMarker()
    {
        // The lock, now and cleared pictures lie on the same spot at the same size, so only one
        // should show at a time. Nothing is hidden here; that is left to the DetailMarker graph.
        var marker = Kit.Kit.Rect("DetailMarker", null, new Vector2(64, 64));
        Kit.Kit.Picture("Lock", marker.Transform, MapArt.DetailLock, new Vector2(60, 60));
        Kit.Kit.Picture("Now", marker.Transform, MapArt.DetailNow, new Vector2(60, 60));
        Kit.Kit.Picture("Cleared", marker.Transform, MapArt.DetailCleared, new Vector2(60, 60));
        Kit.Kit.Animate(marker, MapGraphs.DetailMarker);
        marker.Add(new WinMapDetailMarker());
        return marker;
    }

    private static SceneObject CollectionPicture()
    {
        // Three images of equal size are stacked: the part, then its two effect layers. They have
        // no sprites yet and are handed to CstmEqRoot, together with the animator that covers all
        // three.
        var picture = Kit.Kit.Rect("Picture", null, new Vector2(160, 160));
        var baseImage = PartImage("Base", picture.Transform, new Vector2(160, 160));
        var glow = PartImage("EffectB", picture.Transform, new Vector2(160, 160));
        var shine = PartImage("EffectW", picture.Transform, new Vector2(160, 160));
        var pictureAnime = Kit.Kit.Animate(picture, MapGraphs.Picture);
        picture.Add(new CstmEqRoot { ThisAnime = pictureAnime, BaseImage = baseImage, EffectImageB = glow, EffectImageW = shine });
        return picture;
    }

    private static SceneObject DetailMain(Kit.Kit kit, bool last)
    {
        var frame = kit.Window(600, 980, last ? LastAreaTitle : AreaTitle, last ? KitTone.Pink : KitTone.Go);
        frame.Root.Name = last ? "WinMapDetailMain0204" : "WinMapDetailMain";
        // AreaBody returns the part's image and gives the digit rows and name pictures through
        // counts. Fill later copies both into the window.
        var parts = AreaBody(kit, frame, out var counts);
        var stage = Kit.Kit.Label("StageLabel", frame.Body, StageWord(kit), 24, new Vector2(140, 40), new Vector2(-150, -170), KitLook.Plum);
        _ = stage;
        var stageNumber = Digits(frame.Body, 2, new Vector2(-60, -170));
        // The row is empty here; the window gets it as MarkersRoot along with the marker prefab.
        // At 64 wide with gaps of 14, six markers take 6 * 64 + 5 * 14 = 454 of the 520, while
        // seven would need 532 and spill over.
        var markers = Kit.Kit.Rect("Markers", frame.Body, new Vector2(520, 72), new Vector2(0, -240));
        var layout = markers.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With child control and forced expansion both off, the group only positions the markers.
        // They keep their own 64 by 64 size instead of being stretched across the row.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var buttons = ModeButtons(kit, frame, MapGraphs.MainModes, out var states);
        // Close, restart and the right start sit side by side at -185, 0 and 185, each 170 wide,
        // which leaves gaps of 15. The centre start is a separate, wider button for the mode where
        // it stands alone, and the animator in states decides which buttons show.
        var close = Closing(frame, kit.Button(buttons, Caption.Close, KitTone.Quiet, new Vector2(170, 96), new Vector2(-185, 0)));
        var restart = kit.Button(buttons, Restart, KitTone.Yellow, new Vector2(170, 96), new Vector2(0, 0));
        var right = kit.Button(buttons, Continue, KitTone.Go, new Vector2(170, 96), new Vector2(185, 0));
        var centre = kit.Button(buttons, Start, KitTone.Go, new Vector2(300, 100));
        Name(close, "ButtonClose");
        Name(restart, "ButtonRestart");
        Name(right, "ButtonStartRight");
        Name(centre, "ButtonStartCenter");
        var window = new WinMapDetailMain
        {
            ButtonStartRight = right.Button,
            ButtonStartCenter = centre.Button,
            TheMarkerPrefab = DetailMarkerTemplate,
            MarkersRoot = markers.Rect,
            StageNumber = stageNumber,
        };
        // Fill runs before the window is added to the root, so the component already has its
        // references when it joins the scene object.
        Fill(window, frame, counts, parts, states, close.Button, restart.Button);
        frame.Root.Add(window);
        // Closing has already subscribed the window's exit animation to this button, so the cancel
        // handler is added to it and does not replace it.
        close.Button.Clicked += window.OnCancelClicked;
        // Restart and both start buttons lead to the same handler. The handler is given nothing
        // here that tells them apart, so the window must work out what to do from its own state.
        restart.Button.Clicked += window.OnOKClicked;
        right.Button.Clicked += window.OnOKClicked;
        centre.Button.Clicked += window.OnOKClicked;
        return frame.Root;
    }

    private static SceneObject DetailFree(Kit.Kit kit)
    {
        var frame = kit.Window(600, 980, FreeTitle, KitTone.Sky);
        frame.Root.Name = "WinMapDetailFree";
        var parts = AreaBody(kit, frame, out var counts);
        // The two percentages sit at -130 and 130, taking the place that the stage number and the
        // marker row have in the main window.
        var revived = Percent(kit, frame.Body, KitIcon.Book, new Vector2(-130, -200));
        var treasure = Percent(kit, frame.Body, KitIcon.Treasure, new Vector2(130, -200));
        // The free window has its own mode graph and a single start button, which shares the row
        // with close and restart and needs no centred twin.
        var buttons = ModeButtons(kit, frame, MapGraphs.FreeModes, out var states);
        var close = Closing(frame, kit.Button(buttons, Caption.Close, KitTone.Quiet, new Vector2(170, 96), new Vector2(-185, 0)));
        var restart = kit.Button(buttons, Restart, KitTone.Yellow, new Vector2(170, 96), new Vector2(0, 0));
        var start = kit.Button(buttons, Start, KitTone.Go, new Vector2(170, 96), new Vector2(185, 0));
        Name(close, "ButtonClose");
        Name(restart, "ButtonRestart");
        Name(start, "ButtonStart");
        var window = new WinMapDetailFree
        {
            ButtonStart = start.Button,
            KarePluffinPercent = revived,
            OtakaraPercent = treasure,
        };
        // As in the main window, the shared fields are filled first, then the component is added,
        // then the clicks are connected.
        Fill(window, frame, counts, parts, states, close.Button, restart.Button);
        frame.Root.Add(window);
        close.Button.Clicked += window.OnCancelClicked;
        restart.Button.Clicked += window.OnOKClicked;
        start.Button.Clicked += window.OnOKClicked;
        return frame.Root;
    }

    private static SceneObject Result(Kit.Kit kit)
    {
        var frame = kit.Window(600, 1040, ResultTitle, KitTone.Yellow);
        frame.Root.Name = "WinMapDetailResult";
        var close = frame.AddClosingButton(Caption.Ok, KitTone.Go);
        var areaName = Kit.Kit.Picture("AreaName", frame.Body, "map_datail_area_name_" + kit.LocaleCode + "/btn_map_detail_area0101", new Vector2(320, 64), new Vector2(0, 330));
        // The display holds the well, the part and the completion stamp, so its animator spans
        // them all. The part below has a second animator for its own layers, and the two are
        // driven separately.
        var display = Kit.Kit.Rect("UpperDisplay", frame.Body, new Vector2(340, 260), new Vector2(0, 140));
        Kit.Kit.Picture("Well", display.Transform, MapArt.PartsWell, new Vector2(340, 260));
        var upper = Kit.Kit.Rect("UpperPart", display.Transform, new Vector2(320, 240));
        var partSize = new Vector2(320, 240);
        // The four layers share one size and position, so they overlap exactly and effects line up
        // with the part underneath. Give a new layer the same partSize.
        var baseImage = PartImage("Base", upper.Transform, partSize);
        var plus = PartImage("Plus", upper.Transform, partSize);
        var union = PartImage("Union", upper.Transform, partSize);
        var flash = PartImage("Flash", upper.Transform, partSize);
        var upperAnime = Kit.Kit.Animate(upper, MapGraphs.Upper);
        var stamp = Kit.Kit.Rect("Complete", display.Transform, new Vector2(240, 80), new Vector2(70, -90));
        Kit.Kit.Picture("Seal", stamp.Transform, "window/seal_clear", new Vector2(80, 80), new Vector2(-80, 0));
        Kit.Kit.WhiteText("Word", stamp.Transform, kit.Word(Complete), 32, new Vector2(180, 48), new Vector2(30, 0));
        var displayAnime = Kit.Kit.Animate(display, MapGraphs.UpperDisplay);
        var partsName = Kit.Kit.Picture("PartsName", frame.Body, "map_datail_parts_name_" + kit.LocaleCode + "/btn_map_detail_partsname0101", new Vector2(300, 52), new Vector2(0, -20));
        var counts = CountRows(frame.Body, -90);
        var slots = Kit.Kit.Rect("LowerParts", frame.Body, new Vector2(540, 250), new Vector2(0, -240));
        Kit.Kit.Picture("Tray", slots.Transform, KitArt.BannerSlot, new Vector2(540, 250));
        // The two arrays run in parallel: index s in both means the same slot. The component
        // receives them separately, so they must keep equal length and order.
        var animes = new Animator?[FragmentSlots];
        var images = new Image?[FragmentSlots];
        for (var s = 0; s < FragmentSlots; s++)
        {
            // Slots fill two rows of three, left to right. The column is s % 3 - 1, so slot 2
            // lands at (172, 60) and slot 4 at (0, -60). A step of 172 leaves 12 between slots 160
            // wide; the rows are 120 high and just touch at the middle. More than six slots would
            // pile up on the lower row.
            var slot = Kit.Kit.Rect("Slot" + s, slots.Transform, SlotSize, new Vector2((s % 3 - 1) * 172, s < 3 ? 60 : -60));
            var face = Kit.Kit.Rect(MapGraphs.Face, slot.Transform, SlotSize);
            var image = face.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            images[s] = image;
            animes[s] = Kit.Kit.Animate(slot, MapGraphs.Lower);
        }

        // Only the digit rows are taken from counts. Its AreaName and PartsName are null here
        // because CountRows does not make those pictures, so the ones built above are used.
        frame.Root.Add(new WinMapDetailResult
        {
            ThisWindowAnime = frame.Animator,
            ButtonAnime = close.Animator,
            TheButton = close.Button,
            NumberSprites = Numbers(),
            PluffinAmount = counts.Pluffin,
            KareAmount = counts.Kare,
            AreaName = areaName,
            PartsName = partsName,
            PartFragmentsAmountNum = counts.Num,
            PartFragmentsAmountDen = counts.Den,
            UpperPart = upper.AddComponent(new WinMapDetailResultUpperPart { ThisAnime = upperAnime, UpperPartsBase = baseImage, UpperPartsBasePlus = plus, UpperPartsUnion = union, UpperPartsF = flash }),
            UpperDisplayControl = displayAnime,
            UpperPartsAnime = upperAnime,
            LowerPartsAnimes = animes,
            LowerPartsImages = images,
        });
        return frame.Root;
    }

    /// <summary>The collection: the ark's hull with the parts in their places, and the treasure rooms' page buttons.</summary>
    private static SceneObject Collection(Kit.Kit kit)
    {
        var frame = kit.Window(600, 900, CollectionTitle, KitTone.Yellow);
        frame.Root.Name = "WinChange";
        var close = frame.AddClosingButton(Caption.Close, KitTone.Quiet);
        // The background and the empty Pictures rectangle share size and position, so a part
        // placed by its coordinates in the room falls on the matching spot of the hull. Move or
        // resize them together.
        var background = Kit.Kit.Picture("Background", frame.Body, MapArt.HullRoom, new Vector2(540, 520), new Vector2(0, 0));
        var planet = Kit.Kit.Picture("PlanetName", frame.Body, "map_main_planet_name_" + kit.LocaleCode + "/treasure_room00_name", new Vector2(300, 64), new Vector2(0, 300));
        var prev = kit.RoundButton(frame.Body, Previous, KitTone.Yellow, 84, new Vector2(-230, 300));
        var next = kit.RoundButton(frame.Body, Next, KitTone.Yellow, 84, new Vector2(230, 300));
        prev.Button.Window = frame.Animator;
        next.Button.Window = frame.Animator;
        var room = Kit.Kit.Rect("Pictures", frame.Body, new Vector2(540, 520), new Vector2(0, 0));
        // The visible close button also serves as the key close, where the map window uses a
        // hidden one. A button added to this window probably belongs in the two lists at the end
        // as well, which cover its buttons for the back key and for raycasts.
        var window = new WinChange
        {
            PrevPlanetButton = prev.Animator,
            NextPlanetButton = next.Animator,
            PrefabForParts = PictureTemplate,
            PartsRoot = room.Rect,
            WindowBGImage = background,
            PlanetNameImage = planet,
            ThisAnime = frame.Animator,
            ForKeyClose = close.Button,
            AnimatorsForBackkey = [close.Animator, prev.Animator, next.Animator, frame.Animator],
            ForButtonRaycasts = [close.Button.TargetGraphic, prev.Button.TargetGraphic, next.Button.TargetGraphic],
        };
        frame.Root.Add(window);
        close.Button.Clicked += window.OnCancelClicked;
        return frame.Root;
    }

    /// <summary>What both area windows show: the area's name, its part as far as it is built, and the counts.</summary>
    private static Image AreaBody(Kit.Kit kit, KitWindow frame, out Counts counts)
    {
        var areaName = Kit.Kit.Picture("AreaName", frame.Body, "map_datail_area_name_" + kit.LocaleCode + "/btn_map_detail_area0101", new Vector2(320, 64), new Vector2(0, 350));
        Kit.Kit.Picture("Well", frame.Body, MapArt.PartsWell, new Vector2(340, 260), new Vector2(0, 170));
        var parts = PartImage("Parts", frame.Body, new Vector2(320, 240));
        // PartImage takes no position, so the image is moved afterwards to the centre of the well.
        // This offset must match the well's, or the part drifts out of its frame.
        parts.RectTransform.AnchoredPosition = new Vector2(0, 170);
        var partsName = Kit.Kit.Picture("PartsName", frame.Body, "map_datail_parts_name_" + kit.LocaleCode + "/btn_map_detail_partsname0101", new Vector2(300, 52), new Vector2(0, 10));
        // CountRows leaves the two name pictures null, and the with expression makes a copy that
        // has them, so callers of AreaBody get a complete record.
        counts = CountRows(frame.Body, -70) with { AreaName = areaName, PartsName = partsName };
        return parts;
    }

    /// <summary>Creatures awake, creatures withered, fragments found of the goal: each an icon and a plate of digits.</summary>
    private static Counts CountRows(Transform parent, float y)
    {
        // All pieces share y, so the caller moves the whole line with one number. Creature counts
        // have three digits and fragment counts two, which limits them to 999 and 99. The slash at
        // 200 stands midway between the found count at 160 and the goal at 240.
        Kit.Kit.Pluffin(parent, "000001", 64, new Vector2(-250, y));
        var pluffin = Digits(parent, 3, new Vector2(-170, y));
        Kit.Kit.Icon("KareIcon", parent, KitIcon.Revive, 52, new Vector2(-80, y));
        var kare = Digits(parent, 3, new Vector2(0, y));
        Kit.Kit.Icon("PartsIcon", parent, KitIcon.Parts, 52, new Vector2(90, y));
        var num = Digits(parent, 2, new Vector2(160, y));
        Kit.Kit.Picture("Slash", parent, "numset/slash", new Vector2(20, 34), new Vector2(200, y));
        var den = Digits(parent, 2, new Vector2(240, y));
        return new Counts(pluffin, kare, num, den, null, null);
    }

    private static Image?[] Percent(Kit.Kit kit, Transform parent, KitIcon icon, Vector2 at)
    {
        // The icon and the percent sign are placed relative to the digits, so at moves the whole
        // group. Three digits are enough for 100.
        Kit.Kit.Icon("Icon", parent, icon, 52, at - new Vector2(90, 0));
        var row = Digits(parent, 3, at);
        Kit.Kit.Label("Percent", parent, "%", 30, new Vector2(40, 44), at + new Vector2(66, 0), KitLook.Plum);
        _ = kit;
        return row;
    }

    /// <summary>A plate with a row of digit images, last digit last; a row drops digits it has no room for.</summary>
    private static Image?[] Digits(Transform parent, int count, Vector2 at)
    {
        // The plate is as wide as its digits plus 16 of margin: 94 for three digits and 68 for
        // two.
        var plate = Kit.Kit.Picture("Digits", parent, MapArt.CountPlate, new Vector2(16 + (count * DigitSize.X), 58), at);
        var row = new Image?[count];
        for (var i = 0; i < count; i++)
        {
            // Subtracting half of count - 1 centres the row on the plate: three digits stand at
            // -26, 0 and 26, two at -13 and 13. The float divisor matters, since whole-number
            // division would put two digits at 0 and 26.
            var digit = Kit.Kit.Rect("Digit" + i, plate.Transform, DigitSize, new Vector2((i - ((count - 1) / 2f)) * DigitSize.X, 0)).AddComponent<Image>();
            digit.PreserveAspect = true;
            digit.RaycastTarget = false;
            // Each place starts as a zero, so a row shows zeros until the window sets its digits.
            digit.Sprite = Registry.Sprite("numset/num0", DigitSize);
            row[i] = digit;
        }

        return row;
    }

    private static WinMapDetailNumbers Numbers()
    {
        // The position in the array is the digit itself, so entry 7 is numset/num7; keep the order
        // from 0 to 9. The three sets are one shared array, and replacing an entry through one set
        // changes the others too.
        var digits = Enumerable.Range(0, 10).Select(d => Registry.Sprite("numset/num" + d, DigitSize)).ToArray();
        return new WinMapDetailNumbers { NumbersA = digits, NumbersB = digits, NumbersC = digits };
    }

    private static Image PartImage(string name, Transform parent, Vector2 size)
    {
        // Keeping the aspect stops a sprite from being stretched to the rectangle, and with
        // raycasts off the picture does not take presses meant for a control beneath it. The
        // sprite is left for the caller or the window to set.
        var image = Kit.Kit.Rect(name, parent, size).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static RectTransform ModeButtons(Kit.Kit kit, KitWindow frame, AnimatorController graph, out Animator states)
    {
        // The animator sits on the row that will hold the buttons, so it can switch them as a
        // group. The caller must create its buttons under the returned rectangle for the graph to
        // reach them.
        var buttons = Kit.Kit.Rect("Buttons", frame.Body, new Vector2(560, 110), new Vector2(0, -360));
        states = Kit.Kit.Animate(buttons, graph);
        _ = kit;
        return buttons.Rect!;
    }

    private static Kit.Kit.ButtonParts Closing(KitWindow frame, Kit.Kit.ButtonParts parts)
    {
        // Ties the button to the window's animator and makes a click play the exit. The parts are
        // returned unchanged, so the call can wrap the creation of the button.
        parts.Button.Window = frame.Animator;
        parts.Button.Clicked += () => frame.Animator.SetTrigger(KitGraphs.WinOut);
        return parts;
    }

    private static void Name(Kit.Kit.ButtonParts parts, string name) => parts.Root.Name = name;

    /// <summary>The hidden button the back key presses; it closes the window.</summary>
    private static Button HiddenClose(KitWindow frame)
    {
        // The button has no size and no graphic, so a pointer cannot hit it; it works only when
        // code presses it. It sets the same exit trigger as Closing.
        var hidden = Kit.Kit.Rect("ForKeyClose", frame.Root.Transform, Vector2.Zero);
        var button = hidden.AddComponent<Button>();
        button.Clicked += () => frame.Animator.SetTrigger(KitGraphs.WinOut);
        return button;
    }

    /// <summary>
    /// Locale 1 gets the Chinese word and every other value the Japanese one, so a further language
    /// would show Japanese until it has a case here.
    /// </summary>
    private static string StageWord(Kit.Kit kit) => kit.Locale == 1 ? "关卡" : "ステージ";

    /// <summary>What the main and the free area windows share: the body's counts and pictures, the mode buttons, close and restart.</summary>
    private static void Fill<TInfo>(WinMapDetailBase<TInfo> window, KitWindow frame, Counts counts, Image parts, Animator states, Button close, Button restart)
        where TInfo : MapDetailCommon
    {
        // Sets only what the base class declares. The start buttons, the stage number with its
        // markers and the percentages differ between the windows, so each builder sets its own.
        window.ThisAnime = frame.Animator;
        window.NumberSprites = Numbers();
        window.PluffinAmount = counts.Pluffin;
        window.KareAmount = counts.Kare;
        window.AreaName = counts.AreaName;
        window.PartsName = counts.PartsName;
        window.Parts = parts;
        window.PartFragmentsAmountNum = counts.Num;
        window.PartFragmentsAmountDen = counts.Den;
        window.ButtonsStateController = states;
        window.ButtonClose = close;
        window.ButtonRestart = restart;
    }

    /// <summary>
    /// Num is the count of fragments found and Den the goal, shown on either side of the slash. The
    /// two pictures may be null, depending on whether the record came straight from CountRows or
    /// through AreaBody.
    /// </summary>
    private sealed record Counts(Image?[] Pluffin, Image?[] Kare, Image?[] Num, Image?[] Den, Image? AreaName, Image? PartsName);
}
