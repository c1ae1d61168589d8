/*
 * Lists the icons of the products, grouped by the kind of care they belong to. Each line gives P a
 * key, a product model, mostly from Vessels, and an ingredient from Garnish or null. Both models
 * are arguments, so they are built while the list is being built; only joining them waits inside
 * the function that P hands to Icon. With an ingredient, that function makes a new model and
 * shifts the ingredient by .22 to the right and .22 to the front; with null it returns the product
 * itself.
 */
using static Solvane.Art.ArtEntry;
using static Solvane.Art.Garnish;
using static Solvane.Art.Vessels;

namespace Solvane.Art;

/// <summary>What the makers make: a vessel or a tool of its own kind for each product, and beside it what it is made of.</summary>
sealed class ProductIcons : IArtFamily
{
    /// <summary>
    /// Every read builds all these models again, so keep the result if it is needed twice. Null
    /// stands where a garnish would add nothing: the chamomile and eucalyptus bundles already carry
    /// their plant as heads, scaled down because they repeat on five stems. Vessels take a plain
    /// colour where one tone will do and a Paint where the filling has a pattern or a shine. Gold
    /// is more than a colour, so the lip gloss passes Gold.Colour to Wand. The socks are two models
    /// joined into one before P sees them.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            // Hair
            P("aloe_conditioner", PumpBottle(Mint, Sage), Aloe()),
            P("horsetail_shampoo", CapBottle(Teal, Snow), Horsetail()),
            P("chamomile_rinse", SprayBottle(Butter), Chamomile()),
            P("hair_mask", Tub(Lilac, Plum), LavenderSprig()),
            P("mint_hair_spray", Aerosol(Mint, Leaf), MintSprig()),
            P("shine_serum", Vial(Sun), Rose()),
            // Herbs
            P("dried_chamomile", Bundle(Sage, Chamomile().Scaled((.5, .5, .5))), null),
            P("lavender_sachet", Sachet(Mauve, Plum), LavenderSprig()),
            P("rose_petals", Bowl(Cream, Paint.Mottle(Red, Coral, 6)), Rose()),
            P("herbal_compress", Sachet(Linen, Leaf), MintSprig()),
            P("ginger_powder", SpiceJar(Paint.Mottle(0xE0A860, 0xC98A48, 8)), GingerRoot()),
            P("vanilla_sugar", SugarMound(Paint.Mottle(Butter, Snow, 9)), Vanilla()),
            // Teas
            P("rooibos_tea", Cup(Snow, 0xC0552F), Leaves(Terracotta)),
            P("mint_tea", Cup(Mint, 0x9FD86B), MintSprig()),
            P("lemon_iced_tea", Glass(0xF2B13A), LemonSlice()),
            P("elderflower_cordial", SwingTop(0xF6F0C0), Elderflower()),
            P("vanilla_chai", Mug(Coral, 0xC99A6B), Vanilla()),
            P("golden_saffron_tea", Cup(Sun, Orange), Saffron()),
            // Nails
            P("natural_nail_polish", PolishBottle(Blush), Flower(Blush)),
            P("cuticle_oil", BrushCapBottle(Butter), Almonds()),
            P("hand_cream", LyingTube(Peach, Snow), Flower(Peach)),
            P("rose_nail_polish", PolishBottle(Red), Rose()),
            P("lemon_nail_soak", Bowl(Sky, Paint.Shiny(0xFFF3A0)), LemonSlice()),
            P("bamboo_nail_file", Stick(Bamboo, Coral), BambooCane()),
            // Feet
            P("mint_foot_soak", FootBasin(Blue, Paint.Shiny(Mint)), MintSprig()),
            P("calendula_heel_balm", BalmStick(Orange, Sun), Calendula()),
            P("lavender_socks", Sock(Lilac).Add(Sock(Mauve), (.14, 0, .06), yaw: 20), LavenderSprig()),
            P("clay_foot_mask", Pouch(Sage, Paint.Mottle(0xC9765A, 0xB8684E, 3)), ClayLump()),
            P("salted_pumice", Pumice(Pebble), Salt()),
            // Make-up
            P("rose_lipstick", Lipstick(Red), Rose()),
            P("calendula_blush", Compact(Peach, Sun), Calendula()),
            P("mineral_eye_shadow", EyePalette(Lilac, Sky, Mint, Peach, Blush, Sand), null),
            P("bamboo_mascara", Wand(Forest, Bamboo), BambooCane()),
            P("apricot_lip_gloss", Wand(Peach, Gold.Colour), Apricot()),
            // Waxing
            P("warm_wax", WaxWarmer(Blush, Paint.Shiny(Sun)), null),
            P("aloe_wax_strips", Strips(Sage, Sun), Aloe()),
            P("cooling_gel", LyingTube(Water, Sky), MintSprig()),
            P("sugar_paste", OpenJar(Paint.Shiny(0xF2C46B)), SugarCubes()),
            P("almond_aftercare_lotion", PumpBottle(Linen, Peach), Almonds()),
            // Hot tub
            P("bubble_bath", CapBottle(Blush, Coral), Bubbles()),
            P("rose_bath_bomb", Ball(Paint.Mottle(Blush, Coral, 7)), Rose()),
            P("lemon_soap", SoapBar(0xFFE97A), LemonFruit()),
            P("bath_salts", Props.Sack(Paint.Mottle(Sky, Snow, 10)).Scaled((1.15, 1.15, 1.15)), Salt()),
            P("almond_bath_milk", MilkBottle(Snow), Almonds()),
            // Facial care
            P("cucumber_eye_pads", EyePads(), Cucumber()),
            P("clay_face_mask", WithBrush(Bowl(Snow, Paint.Mottle(0xB89880, 0xA88470, 5)), Coral), ClayLump()),
            P("rose_water", SprayBottle(Blush), Rose()),
            P("elderflower_day_cream", Tub(Butter, Snow), Elderflower()),
            P("saffron_night_serum", Dropper(Navy), Saffron()),
            // Body wraps
            P("cucumber_wrap", Roll(0xC8EFA0, Leaf), Cucumber()),
            P("clay_body_paste", Pot(Terracotta, Paint.Mottle(Clay, 0xB8684E, 4), Snow), ClayLump()),
            P("ginger_heat_wrap", Roll(Orange, Sun), GingerRoot()),
            P("vanilla_body_butter", Tub(Butter, Cocoa), Vanilla()),
            P("lotus_silk_wrap", Roll(Mauve, Snow), Lotus()),
            // Sauna
            P("eucalyptus_whisk", Bundle(DarkWood, Eucalyptus().Scaled((.6, .6, .6))), null),
            P(
                "mint_infusion_bucket",
                Bucket(Wood, new Model().Cylinder(default, .19, .02, Paint.Shiny(Mint))),
                MintSprig()
            ),
            P("bamboo_towel", Towel(Sage), BambooCane()),
            P("salt_lamp", Lamp(0xFFB4A0), Salt()),
            P("saffron_steam_stones", Stones(Slate), Saffron()),
            // Scrubs
            P("bamboo_body_brush", Brush(Bamboo, Cream), BambooCane()),
            P("sea_salt_scrub", Tub(Water, Teal), Salt()),
            P("lemon_peeling_glove", Mitten(0xFFE97A), LemonFruit()),
            P("apricot_polish", Tub(Peach, Orange), Apricot()),
            P("golden_glow_scrub", StarJar(Sun), Flower(Sun, Orange)),
            // Oils
            P("sunflower_oil", CapBottle(Sun, Wood), Sunflower()),
            P("lavender_oil", Dropper(Lilac), LavenderSprig()),
            P("rose_oil", Dropper(Coral), Rose()),
            P("eucalyptus_oil", CapBottle(Sage, Forest), Eucalyptus()),
            P("ginger_oil", Dropper(Orange), GingerRoot()),
            P("almond_oil", CapBottle(Linen, DarkWood), Almonds()),
            P("lotus_oil", Dropper(Mauve), Lotus()),
            // Candles
            P("lavender_candle", PillarCandle(Lilac), LavenderSprig()),
            P("rose_tealight", Tealight(Blush), Rose()),
            P("eucalyptus_incense", Incense(Cocoa), Eucalyptus()),
            P("lemon_reed_diffuser", Diffuser(0xFFE97A), LemonFruit()),
            P("vanilla_pillar_candle", PillarCandle(Butter, .5), Vanilla()),
            P("lotus_lantern", Lantern(Blush), Lotus()),
        ];

    /// <summary>The product, with its ingredient at its front right.</summary>
    static ArtEntry P(string key, Model product, Model? ingredient) =>
        Icon(key, () => ingredient is null ? product : new Model().Add(product).Add(ingredient, (.22, 0, -.22)));
}
