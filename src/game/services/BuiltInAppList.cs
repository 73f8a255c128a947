namespace Korvanta.Game;

/// <summary>The promotion list that ships with the game, stored at the first start: the maker's other games.</summary>
public static class BuiltInAppList
{
    /// <summary>Its pictures are named relative to the game server, so that without one nothing is fetched.</summary>
    public const string Text = """
        { "data": [
            {"index": "1", "icon_url": "pictures/lantern-rails-icon.png", "name": "Lantern Rails", "description": "Lay track by lamplight and keep the night trains running.", "package": "org.example.lanternrails", "ss_url": "pictures/lantern-rails-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "2", "icon_url": "pictures/mossback-courier-icon.png", "name": "Mossback Courier", "description": "Deliver parcels across a forest that grows while you walk.", "package": "org.example.mossbackcourier", "ss_url": "pictures/mossback-courier-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "3", "icon_url": "pictures/tidewright-icon.png", "name": "Tidewright", "description": "Build sea walls before the tide turns, one stone at a time.", "package": "org.example.tidewright", "ss_url": "no", "ads_power": "0", "ads_native": "0"},
            {"index": "4", "icon_url": "pictures/pebble-siege-icon.png", "name": "Pebble Siege", "description": "A pocket castle, a bag of pebbles and a very patient army.", "package": "org.example.pebblesiege", "ss_url": "pictures/pebble-siege-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "5", "icon_url": "pictures/orbit-orchard-icon.png", "name": "Orbit Orchard", "description": "Grow fruit on tiny planets and ship it by slingshot.", "package": "org.example.orbitorchard", "ss_url": "pictures/orbit-orchard-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "6", "icon_url": "pictures/quill-and-quarry-icon.png", "name": "Quill and Quarry", "description": "Write the rules of a stone town, then live by them.", "package": "org.example.quillandquarry", "ss_url": "pictures/quill-and-quarry-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "7", "icon_url": "pictures/ferro-flock-icon.png", "name": "Ferro Flock", "description": "Herd a flock of magnetic birds through a storm of scrap.", "package": "org.example.ferroflock", "ss_url": "no", "ads_power": "0", "ads_native": "0"},
            {"index": "8", "icon_url": "pictures/glimmer-ward-icon.png", "name": "Glimmer Ward", "description": "Guard a lighthouse of crystals against creeping dark.", "package": "org.example.glimmerward", "ss_url": "pictures/glimmer-ward-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "9", "icon_url": "pictures/dune-lattice-icon.png", "name": "Dune Lattice", "description": "Slide sand tiles to open a road across the desert.", "package": "org.example.dunelattice", "ss_url": "pictures/dune-lattice-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "10", "icon_url": "pictures/hollow-beacon-icon.png", "name": "Hollow Beacon", "description": "Light the beacons of a mountain pass before the snow.", "package": "org.example.hollowbeacon", "ss_url": "pictures/hollow-beacon-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "11", "icon_url": "pictures/kettle-corner-icon.png", "name": "Kettle Corner", "description": "Run a tea stall on the busiest corner of a floating city.", "package": "org.example.kettlecorner", "ss_url": "no", "ads_power": "0", "ads_native": "0"},
            {"index": "12", "icon_url": "pictures/rivet-run-icon.png", "name": "Rivet Run", "description": "Sprint along the rivets of a walking factory.", "package": "org.example.rivetrun", "ss_url": "pictures/rivet-run-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "13", "icon_url": "pictures/saltmarsh-signal-icon.png", "name": "Saltmarsh Signal", "description": "Send signals over a marsh full of curious frogs.", "package": "org.example.saltmarshsignal", "ss_url": "pictures/saltmarsh-signal-screen.png", "ads_power": "0", "ads_native": "0"},
            {"index": "14", "icon_url": "pictures/cinder-keep-icon.png", "name": "Cinder Keep", "description": "Hold a keep of embers against waves of frost golems.", "package": "org.example.cinderkeep", "ss_url": "pictures/cinder-keep-screen.png", "ads_power": "1", "ads_native": "1"},
            {"index": "15", "icon_url": "pictures/starling-forge-icon.png", "name": "Starling Forge", "description": "Forge wings for a flock of clockwork starlings.", "package": "org.example.starlingforge", "ss_url": "pictures/starling-forge-screen.png", "ads_power": "1", "ads_native": "1"},
            {"index": "16", "icon_url": "pictures/basalt-bastion-icon.png", "name": "Basalt Bastion", "description": "Raise towers of cooling lava on a young volcano.", "package": "org.example.basaltbastion", "ss_url": "pictures/basalt-bastion-screen.png", "ads_power": "1", "ads_native": "1"},
            {"index": "17", "icon_url": "pictures/comet-cartography-icon.png", "name": "Comet Cartography", "description": "Chart comets and name the ones that come back.", "package": "org.example.cometcartography", "ss_url": "pictures/comet-cartography-screen.png", "ads_power": "1", "ads_native": "1"}
        ] }
        """;
}
