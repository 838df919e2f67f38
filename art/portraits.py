#!/usr/bin/env python3
"""Writes the story's portraits, art/Portraits/<Name>.svg and, for the two hosts, <Name>/<Expression>.svg; bake.sh bakes them.

Every portrait is a bust of 400x520 on a transparent ground, drawn from the same parts so that the cast belongs together:
rounded shapes, a warm outline, a soft light from the upper left."""
import os

W, H = 400, 520
HERE = os.path.dirname(os.path.abspath(__file__))

CAST = {
    # name: skin, hair, hair style, shirt, trim, outline, extras
    'Lumi': dict(skin='#C98B5E', hair='#4A2A4F', style='bun', shirt='#35B5AE', trim='#FFD84A', line='#5A2E1E', extras=['pencil', 'collar']),
    'Otto': dict(skin='#F2C6A0', hair='#F4F1EA', style='bald', shirt='#4C9A3A', trim='#E9D9B0', line='#6B3F22', extras=['glasses', 'moustache', 'cap']),
    'Hana': dict(skin='#F5C9A6', hair='#D9672E', style='scarf', shirt='#F28DA6', trim='#FFFFFF', line='#7D4520', extras=['apron', 'freckles']),
    'Milo': dict(skin='#8D5A3B', hair='#2A1D1A', style='curly', shirt='#2F9BF5', trim='#174C96', line='#3E2416', extras=['stubble', 'hood']),
    'Ivy': dict(skin='#FADBC4', hair='#1F1A2E', style='long', shirt='#8E5BD6', trim='#FFF1DA', line='#4A2E58', extras=['pearl']),
    'Nora': dict(skin='#E0A57E', hair='#D8C38A', style='bob', shirt='#5FB94A', trim='#FFDF33', line='#6B4A22', extras=['hat']),
    'Ruth': dict(skin='#F6D2B8', hair='#E8E4EE', style='wave', shirt='#B49BE0', trim='#FFFFFF', line='#5E4470', extras=['glasses', 'pearls']),
    'Felix': dict(skin='#F0C29C', hair='#F2C24E', style='messy', shirt='#FF8C1C', trim='#96430A', line='#7A4216', extras=[]),
    'Ella': dict(skin='#B9785A', hair='#5B4A48', style='lowbun', shirt='#B8344E', trim='#FFE7C2', line='#4A2420', extras=['glasses', 'pen']),
}

EXPRESSIONS = {'Lumi': ['Idle', 'Happy', 'Surprised', 'Thinking'], 'Otto': ['Idle', 'Happy']}


def shade(colour, amount):
    value = int(colour[1:], 16)
    parts = [(value >> shift) & 255 for shift in (16, 8, 0)]
    parts = [max(0, min(255, int(p + (255 - p) * amount if amount > 0 else p * (1 + amount)))) for p in parts]
    return '#%02X%02X%02X' % tuple(parts)


def body(c):
    shirt, line = c['shirt'], c['line']
    out = [f'<path d="M40 520q-4-120 80-150q40-14 80-14t80 14q84 30 80 150z" fill="url(#shirt)" stroke="{line}" stroke-width="7"/>']
    if 'apron' in c['extras']:
        out.append(f'<path d="M130 520v-120q70 22 140 0v120z" fill="#FFFFFF" stroke="{line}" stroke-width="6"/>')
    if 'hood' in c['extras']:
        out.append(f'<path d="M110 372q90 60 180 0" fill="none" stroke="{c["trim"]}" stroke-width="14" stroke-linecap="round"/>')
    if 'collar' in c['extras']:
        out.append(f'<path d="M150 372l50 40 50-40" fill="{c["trim"]}" stroke="{line}" stroke-width="6" stroke-linejoin="round"/>')
        out.append(f'<rect x="128" y="420" width="30" height="100" rx="8" fill="{shade(shirt, -0.15)}" stroke="{line}" stroke-width="5"/>')
        out.append(f'<rect x="242" y="420" width="30" height="100" rx="8" fill="{shade(shirt, -0.15)}" stroke="{line}" stroke-width="5"/>')
    if 'pearl' in c['extras']:
        out.append(f'<circle cx="200" cy="392" r="11" fill="#FFFFFF" stroke="{line}" stroke-width="4"/>')
    if 'pearls' in c['extras']:
        out += [f'<circle cx="{200 + dx}" cy="{384 + abs(dx) * -0.25 + 10}" r="8" fill="#FFFFFF" stroke="{line}" stroke-width="3"/>' for dx in range(-48, 49, 16)]
    if 'pen' in c['extras']:
        out.append(f'<rect x="250" y="404" width="10" height="50" rx="4" fill="#2F9BF5" stroke="{line}" stroke-width="3"/>')
    return out


def back_hair(c):
    hair, line, style = c['hair'], c['line'], c['style']
    if style == 'long':
        return [f'<path d="M96 170q-10 180 10 250h188q20-70 10-250z" fill="{hair}" stroke="{line}" stroke-width="7"/>']
    if style == 'bob':
        return [f'<path d="M100 180q-14 90 14 140h172q28-50 14-140z" fill="{hair}" stroke="{line}" stroke-width="7"/>']
    if style == 'bun':
        return [f'<circle cx="200" cy="62" r="54" fill="{hair}" stroke="{line}" stroke-width="7"/>']
    if style == 'lowbun':
        return [f'<circle cx="290" cy="270" r="36" fill="{hair}" stroke="{line}" stroke-width="7"/>']
    if style == 'wave':
        return [f'<circle cx="200" cy="90" r="44" fill="{hair}" stroke="{line}" stroke-width="7"/>']
    return []


def head(c):
    skin, line = c['skin'], c['line']
    return [
        f'<rect x="172" y="300" width="56" height="70" rx="20" fill="{shade(skin, -0.12)}" stroke="{line}" stroke-width="7"/>',
        f'<ellipse cx="106" cy="222" rx="20" ry="26" fill="{skin}" stroke="{line}" stroke-width="7"/>',
        f'<ellipse cx="294" cy="222" rx="20" ry="26" fill="{skin}" stroke="{line}" stroke-width="7"/>',
        f'<path d="M200 96q98 0 100 112q2 118-100 118t-100-118q2-112 100-112z" fill="url(#skin)" stroke="{line}" stroke-width="7"/>',
    ]


def front_hair(c):
    hair, line, style = c['hair'], c['line'], c['style']
    h = f'fill="{hair}" stroke="{line}" stroke-width="7" stroke-linejoin="round"'
    return {
        'bun': [f'<path d="M102 196q-6-100 98-104q104 4 98 104q-30-50-98-56q-68 6-98 56z" {h}/>'],
        'bald': [f'<path d="M102 214q-4-40 14-58q-4 40 4 64zM298 214q4-40-14-58q4 40-4 64z" {h}/>'],
        'scarf': [f'<path d="M98 200q-4-108 102-110q106 2 102 110q-40-36-102-40q-62 4-102 40z" fill="#FFFFFF" stroke="{line}" stroke-width="7"/>',
                  f'<path d="M112 186q10-20 30-30l-4 40zM288 186q-10-20-30-30l4 40z" {h}/>',
                  f'<circle cx="270" cy="110" r="12" fill="#F28DA6" stroke="{line}" stroke-width="5"/>'],
        'curly': [f'<path d="M100 200q-18-60 20-92q20-30 54-20q26-24 56-4q36-10 52 22q36 30 18 94q-20-40-40-48q-30 14-60 6q-30 10-60-2q-26 10-40 44z" {h}/>'],
        'long': [f'<path d="M100 196q-4-106 100-106q104 0 100 106q-50-10-60-50q-20 40-140 50z" {h}/>'],
        'bob': [f'<path d="M100 200q-6-108 100-108q106 0 100 108q-60-10-100-60q-40 50-100 60z" {h}/>'],
        'wave': [f'<path d="M100 206q-8-112 100-112q108 0 100 112q-20-30-50-34q-24 22-50 6q-26 16-50-6q-30 4-50 34z" {h}/>'],
        'messy': [f'<path d="M100 196q-10-70 30-96l-4-28 30 18 20-32 18 30 30-26 6 34 34-10-12 32q38 30 28 78q-34-50-100-56q-56 8-80 56z" {h}/>'],
        'lowbun': [f'<path d="M100 200q-4-108 100-108q104 0 100 108q-30-40-100-44q-70 4-100 44z" {h}/>'],
    }[style]


def extras_front(c):
    line, out = c['line'], []
    if 'cap' in c['extras']:
        out.append(f'<path d="M112 148q10-70 88-72q80 2 90 72q-90-24-178 0z" fill="#8A6A4A" stroke="{line}" stroke-width="7"/>')
        out.append(f'<path d="M104 150q96-30 196 0l8 14q-106-26-212 0z" fill="#6E5238" stroke="{line}" stroke-width="6"/>')
    if 'hat' in c['extras']:
        out.append(f'<ellipse cx="200" cy="124" rx="150" ry="34" fill="#F3D98A" stroke="{line}" stroke-width="7"/>')
        out.append(f'<path d="M130 124q0-70 70-72q70 2 70 72z" fill="#F3D98A" stroke="{line}" stroke-width="7"/>')
        out.append(f'<path d="M132 112q68 16 136 0v12q-68 16-136 0z" fill="#E553E0" stroke="none"/>')
        out.append(f'<circle cx="256" cy="108" r="13" fill="#FF8C1C" stroke="{line}" stroke-width="4"/>')
    if 'pencil' in c['extras']:
        out.append(f'<g transform="rotate(-35 200 60)"><rect x="150" y="52" width="100" height="16" rx="4" fill="#FFD84A" stroke="{line}" stroke-width="5"/><path d="M250 52l18 8-18 8z" fill="#F4E0BD" stroke="{line}" stroke-width="4"/></g>')
    return out


def face(c, expression):
    line, skin = c['line'], c['skin']
    out = [f'<ellipse cx="150" cy="262" rx="20" ry="12" fill="#FF8A8A" opacity="0.35"/>', f'<ellipse cx="250" cy="262" rx="20" ry="12" fill="#FF8A8A" opacity="0.35"/>']
    brow = f'fill="none" stroke="{shade(c["hair"], -0.35) if c["style"] != "bald" else "#BDB7AA"}" stroke-width="8" stroke-linecap="round"'
    dark = '#2A1A24'
    if expression == 'Happy':
        out += [f'<path d="M146 226q16-18 32 0M222 226q16-18 32 0" fill="none" stroke="{dark}" stroke-width="8" stroke-linecap="round"/>',
                f'<path d="M150 190q16-10 30-4M220 186q14-6 30 4" {brow}/>',
                f'<path d="M168 270q32 36 64 0q-32 10-64 0z" fill="#9C2E3A" stroke="{dark}" stroke-width="6" stroke-linejoin="round"/>']
    elif expression == 'Surprised':
        out += [f'<ellipse cx="162" cy="224" rx="13" ry="17" fill="{dark}"/>', f'<ellipse cx="238" cy="224" rx="13" ry="17" fill="{dark}"/>',
                '<circle cx="166" cy="218" r="5" fill="#FFFFFF"/>', '<circle cx="242" cy="218" r="5" fill="#FFFFFF"/>',
                f'<path d="M146 180q16-14 32-6M222 174q16-8 32 6" {brow}/>',
                f'<ellipse cx="200" cy="282" rx="14" ry="18" fill="#9C2E3A" stroke="{dark}" stroke-width="6"/>']
    elif expression == 'Thinking':
        out += [f'<ellipse cx="164" cy="220" rx="10" ry="13" fill="{dark}"/>', f'<ellipse cx="240" cy="220" rx="10" ry="13" fill="{dark}"/>',
                '<circle cx="167" cy="214" r="4" fill="#FFFFFF"/>', '<circle cx="243" cy="214" r="4" fill="#FFFFFF"/>',
                f'<path d="M148 194q16-6 30 0M222 180q16-8 30 2" {brow}/>',
                f'<path d="M184 280q18-6 34 2" fill="none" stroke="{dark}" stroke-width="7" stroke-linecap="round"/>']
    else:
        out += [f'<ellipse cx="162" cy="226" rx="10" ry="13" fill="{dark}"/>', f'<ellipse cx="238" cy="226" rx="10" ry="13" fill="{dark}"/>',
                '<circle cx="165" cy="220" r="4" fill="#FFFFFF"/>', '<circle cx="241" cy="220" r="4" fill="#FFFFFF"/>',
                f'<path d="M148 192q16-8 30-2M222 190q14-6 30 2" {brow}/>',
                f'<path d="M176 272q24 20 48 0" fill="none" stroke="{dark}" stroke-width="7" stroke-linecap="round"/>']
    out.append(f'<path d="M196 236q-8 18 2 22" fill="none" stroke="{shade(skin, -0.3)}" stroke-width="6" stroke-linecap="round"/>')
    if 'freckles' in c['extras']:
        out += [f'<circle cx="{x}" cy="{y}" r="3" fill="{shade(skin, -0.35)}"/>' for x, y in ((140, 250), (152, 256), (146, 244), (248, 250), (260, 256), (254, 244))]
    if 'stubble' in c['extras']:
        out.append(f'<path d="M130 270q70 80 140 0q-4 50-70 54t-70-54z" fill="{shade(c["hair"], 0.1)}" opacity="0.35"/>')
    if 'moustache' in c['extras']:
        out.append(f'<path d="M160 262q20-16 40-4q20-12 40 4q-10 16-40 8q-30 8-40-8z" fill="#F4F1EA" stroke="{line}" stroke-width="5"/>')
    if 'glasses' in c['extras']:
        out.append(f'<g fill="#FFFFFF" fill-opacity="0.25" stroke="{line}" stroke-width="6"><circle cx="162" cy="224" r="27"/><circle cx="238" cy="224" r="27"/><path d="M189 222q11-8 22 0" fill="none"/></g>')
    return out


def portrait(name, expression):
    c = CAST[name]
    defs = f'''<defs>
    <linearGradient id="skin" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="{shade(c['skin'], 0.12)}"/><stop offset="1" stop-color="{shade(c['skin'], -0.08)}"/></linearGradient>
    <linearGradient id="shirt" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{shade(c['shirt'], 0.15)}"/><stop offset="1" stop-color="{shade(c['shirt'], -0.12)}"/></linearGradient>
  </defs>'''
    parts = back_hair(c) + body(c) + head(c) + face(c, expression) + front_hair(c) + extras_front(c)
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">\n  {defs}\n  ' + '\n  '.join(parts) + '\n</svg>\n'


PHONE = '''<svg xmlns="http://www.w3.org/2000/svg" width="150" height="150" viewBox="0 0 150 150">
  <circle cx="75" cy="75" r="68" fill="#FFF6E4" stroke="#7D4520" stroke-width="6"/>
  <path d="M30 72q0-26 45-26t45 26l-14 10q-6-16-31-16t-31 16z" fill="#F23B43" stroke="#841528" stroke-width="6" stroke-linejoin="round"/>
  <path d="M44 84h62l8 30h-78z" fill="#F23B43" stroke="#841528" stroke-width="6" stroke-linejoin="round"/>
  <circle cx="75" cy="98" r="10" fill="#FFF6E4" stroke="#841528" stroke-width="4"/>
  <path d="M22 40q8-14 22-20M128 40q-8-14-22-20" fill="none" stroke="#FF8C1C" stroke-width="6" stroke-linecap="round"/>
</svg>
'''

if __name__ == '__main__':
    folder = os.path.join(HERE, 'Portraits')
    os.makedirs(folder, exist_ok=True)
    for name in CAST:
        if name in EXPRESSIONS:
            os.makedirs(os.path.join(folder, name), exist_ok=True)
            for expression in EXPRESSIONS[name]:
                open(os.path.join(folder, name, expression + '.svg'), 'w').write(portrait(name, expression))
        else:
            open(os.path.join(folder, name + '.svg'), 'w').write(portrait(name, 'Idle'))
    open(os.path.join(folder, 'phone.svg'), 'w').write(PHONE)
