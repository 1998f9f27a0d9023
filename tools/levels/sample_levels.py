"""The sample levels, drawn as text (see samples.py for the tokens).

Levels 1-6 open on fixed boards, because their tutorial steps each accept one swap that must
make the match the step talks about:
  1  cell 5 down: a column of three blues
  2  cell 10 down: a row of four greens (column breaker on cell 17), then cell 19 down: that
     breaker in a row of three
  3  cell 14 down: an L of reds (bomb on cell 14, falling to 38), then cell 38 down: the bomb in
     a row of three; cell 18 down: a T of blues with a row of purples under it (X breaker on
     18, falling to 26), then cell 26 down: the X breaker in a row of three
  4  cell 36 right: a column of five yellows (rainbow on 37, falling to 53), then cell 52 right:
     the rainbow swapped with a sweet
  5  cell 42 right: a column breaker swapped with a row breaker
  6  cell 45 right: a red gingerbread man in a column of three reds
"""

from samples import rules

LEVELS = {}

LEVELS[1] = {
    "fill": "bgry",
    "items": """
        ?  ?  ?  ?  y  b  g  ?  ?
        ?  ?  ?  ?  g  r  y  ?  ?
        ?  ?  ?  ?  ?  b  ?  ?  ?
        ?  ?  ?  ?  ?  b  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,0,0,1,1", "10,10,10,10,10,10", 18, ["2,12,1", "2,12,5"], (1200, 2600, 4000), 1,
        "Collect 12 blue and 12 red sweets.", "12 mavi ve 12 kırmızı şeker topla.",
        gingerbread="", gingerbread_weight=""),
}

LEVELS[2] = {
    "fill": "bgor",
    "items": """
        ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  g  g  ?  ?
        ?  o  g  r  g  g  ?
        ?  ?  ?  o  ?  g  ?
        ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,1,0,1,0", "10,10,10,10,10,10", 20, ["6,3", "2,15,2"], (1500, 3200, 5000), 2,
        "Use 3 striped sweets and collect 15 green ones.",
        "3 çizgili şeker kullan ve 15 yeşil şeker topla."),
}

LEVELS[3] = {
    "fill": "bgory",
    "items": """
        ?  ?  b  ?  ?  ?  ?  ?
        ?  o  b  g  g  ?  r  ?
        o  b  p  b  r  r  y  g
        p  p  b  o  ?  ?  r  ?
        o  b  y  b  g  o  r  g
        y  ?  ?  y  b  r  g  r
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,1,1,1,1", "10,10,10,6,10,10", 26, ["7,1", "2,20,5"], (3000, 5500, 8000), 3,
        "Use a wrapped sweet and collect 20 red sweets.",
        "1 bomba şeker kullan ve 20 kırmızı şeker topla."),
}

LEVELS[4] = {
    "fill": "bgory",
    "items": """
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  y  o  g  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  ?  y  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
    """,
    "properties": rules(
        "1,1,1,0,1,1", "10,10,10,10,10,10", 24, ["10,1", "2,24,5"], (3500, 6500, 9500), 4,
        "Use a rainbow sweet and collect 24 red sweets.",
        "Bir büyülü şeker kullan ve 24 kırmızı şeker topla."),
}

LEVELS[5] = {
    "fill": "bgopry",
    "items": """
        #  ?  ?  ?  ?  ?  ?  ?  #
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  o| p- ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?  ?
        #  ?  ?  ?  ?  ?  ?  ?  #
    """,
    "properties": rules(
        "1,1,1,1,1,1", "10,10,10,10,10,10", 25, ["6,3", "2,20,3"], (6000, 9000, 12000), 5,
        "Use 3 striped sweets and collect 20 orange sweets.",
        "3 çizgili şeker kullan ve 20 turuncu şeker topla."),
}

LEVELS[6] = {
    "fill": "bgory",
    "items": """
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  ?  ?  ?  ?  r  ?  ?
        ?  ?  ?  ?  ?  Gr ?  ?
        ?  ?  ?  ?  ?  b  r  ?
        ?  ?  ?  ?  ?  ?  y  ?
        ?  ?  ?  ?  ?  ?  ?  ?
        ?  Gy ?  ?  ?  ?  ?  ?
    """,
    "properties": rules(
        "1,1,1,0,1,1", "10,10,10,10,10,10", 25, ["11,2", "2,20,1"], (4000, 7000, 10000), 6,
        "Catch 2 gingerbread men and collect 20 blue sweets.",
        "2 kurabiye adamı yakala ve 20 mavi şeker topla.",
        gingerbread="0,0,0,0,1,1", gingerbread_weight="0,0,0,0,2,1",
        gingerbread_max_on_board=2, gingerbread_generate_marker="1,3,4,6"),
}

LEVELS[7] = {
    "items": """
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  Gg .  .  .  .  . 
        .  .  .  .  .  .  .  .  . 
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        #  .  .  .  .  .  .  .  #
    """,
    "properties": rules(
        "1,1,1,1,1,0", "10,10,10,8,10,10", 28, ["11,1", "2,25,4"], (5000, 9000, 13000), 7,
        "Catch the gingerbread man and collect 25 purple sweets.",
        "Kurabiye adamı yakala ve 25 mor şeker topla."),
}

LEVELS[8] = {
    "items": """
        #  .  .  .  .  .  .  .  #
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  ^  ^  .  ^  ^  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  #  .  .  .  .
    """,
    "properties": rules(
        "0,1,1,1,1,1", "10,10,10,10,10,10", 26, ["2,20,4", "6,2"], (4500, 8000, 11500), 8,
        "Collect 20 purple sweets and use 2 striped sweets.",
        "20 mor şeker topla ve 2 çizgili şeker kullan."),
}

# The test level, opened when the play scene starts without a chosen level: every kind of item,
# floor, waffle and cage once, on a board that still plays.
LEVELS[999] = {
    "items": """
        c20   .     p|    r-    y*    ox    .     .     c7
        .     b|    g-    o*    px    r|    y-    b*    .
        .     g|    o-    p*    rx    y|    b-    g*    .
        @     Kr    C1    Kp    C2    .     C3    Ky    M
        .     o|    p-    r*    ^     yx    bx    gx    .
        .     C4    Kg    C5    _     C6    Ko    Kb    .
        Gb    Gg    Go    Gp    G?    Gr    Gy    K?    .
        c1    c2    c3    c4    c5    c6    c8    c9    c10
        c11   c12   c13   c14   c15   c16   c17   c18   c19
    """,
    "waffles": """
        .  1  2  3  .  3  2  1  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
    """,
    "cages": """
        .  .  .  .  .  .  .  .  .
        .  X  .  .  .  .  .  X  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
        .  .  .  .  .  .  .  .  .
    """,
    "properties": rules(
        "1,1,1,1,1,1", "10,10,10,10,10,10", 50,
        ["2,20,3", "3,4", "5,1,7", "12,10"], (2000, 6000, 12000), 1,
        "Test level: 20 orange sweets, 4 marshmallows, the butter and 10 chocolate layers.",
        "Deneme seviyesi: 20 turuncu şeker, 4 sakız, tereyağı ve 10 çikolata katmanı.",
        gingerbread="",
        collectible_collect_marker="", collectible_collect_node_marker="62",
        collectible_generate_marker="", collectible_max_on_board="",
        marshmallow_more_than_target=""),
}
